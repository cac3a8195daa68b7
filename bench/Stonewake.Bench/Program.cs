/*
 * Passes the command line to BenchProgram and returns its result as exit code.
 */
using Stonewake.Bench;

return BenchProgram.Run(args);
