/*
 * Formats the recorder's input as UTF-8 bytes and writes them in one call, turning path, disk and
 * access errors into a log line and a false result.
 */
using System.Text;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Storage;

namespace Stonewake.Desktop.Hosting;

/// <summary>Saves the run's input as an input script (<c>--record</c>), whole or not at all.</summary>
public static class RecordingFile
{
    public static bool Save(string path, InputRecorder recorder, ILog log)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            // A root path such as "/" has no parent: the null then throws an
            // ArgumentNullException, which the catch below turns into false.
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            AtomicFile.WriteAllBytes(fullPath, Encoding.UTF8.GetBytes(recorder.Format()));
            log.Info($"Saved {recorder.Events.Count} input changes to {fullPath}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"The input could not be saved to {path}: {error.Message}");
            return false;
        }
    }
}
