namespace Stonewake.Bench;

/// <summary>A fresh data folder for one measured run, removed afterwards, so no run sees another's save.</summary>
internal sealed class BenchDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stonewake-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }
}
