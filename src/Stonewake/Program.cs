/*
 * Passes the arguments and console streams on; the result becomes the exit code.
 */
using Stonewake.Desktop.Hosting;

return DesktopProgram.Run(args, Console.Out, Console.Error);
