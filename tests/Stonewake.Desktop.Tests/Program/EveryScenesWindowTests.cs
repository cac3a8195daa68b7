using Stonewake.Game;

namespace Stonewake.Desktop.Tests.Program;

/// <summary>
/// Every scene the game ships opens in the real window and draws for a few seconds without an error: the
/// headless tests never draw, so a fault of the renderer in one room's lamps or stone shows only here.
/// </summary>
public sealed class EveryScenesWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> ShippedScenes()
    {
        var scenes = new TheoryData<string>();
        var list = GameScenes.CreateList();
        for (var i = 0; i < list.Count; i++)
        {
            scenes.Add(list[i].Name);
        }
        return scenes;
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void The_scene_draws_in_the_window_without_an_error(string scene)
    {
        var shot = _temp.Combine(scene + ".png");

        var run = GameProcess.RunWithDisplay("--data-dir", _temp.Combine("data"), "--scene", scene, "--frames", "180", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"{scene}: exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("[Error]", run.Output + run.Errors, StringComparison.Ordinal);
        // The picture is taken after the last frame; how far the room's stone is baked by then depends on
        // the machine, so only its being written is checked here.
        Assert.True(File.Exists(shot), $"{scene}: no picture was taken");
    }
}
