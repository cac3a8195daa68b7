/*
 * Covers line renderers and their materials: what a copy shares with its template, and what
 * happens at indices and property names that do not exist. The constructor prepares a template
 * rope with two points and changed material values; one test copies it, the other builds a line of
 * its own in the scene.
 */
using System.Numerics;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Rendering;

public sealed class LineAndMaterialTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Filled by the scene callback in the constructor, before any test reads it.
    /// </summary>
    private SceneObject _rope = null!;

    public LineAndMaterialTests()
    {
        _host = TestGame.With(scene =>
        {
            _rope = scene.Runtime.Scenes.CreateTemplate("Rope");
            var line = _rope.AddComponent<LineRenderer>();
            line.SetPositions(new Vector3(0f, 3f, 0f), new Vector3(0f, 1f, 0f));
            line.Material.MainTextureOffset = new Vector2(0.5f, 0f);
            line.Material.SetFloat("_Rotation", 30f);
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACopyOfATemplateLineStartsFromItsPointsAndMaterialButChangesOnlyItsOwn()
    {
        var template = _rope.GetComponent<LineRenderer>()!;
        var copy = _host.Runtime.Scenes.Instantiate(_rope).GetComponent<LineRenderer>()!;

        Assert.Equal(template.Positions.ToArray(), copy.Positions.ToArray());
        Assert.Equal(new Vector2(0.5f, 0f), copy.MainTextureOffset);
        // From here on just the copy is written to, so any change seen on the template would mean
        // the two share a material or a point array.
        copy.Material.MainTextureOffset = new Vector2(0.9f, 0.1f);
        copy.Material.SetFloat("_Rotation", 60f);
        copy.Positions[1] = new Vector3(2f, 0f, 0f);

        Assert.Equal(new Vector2(0.5f, 0f), template.MainTextureOffset);
        Assert.Equal(30f, template.Material.GetFloat("_Rotation"));
        Assert.Equal(60f, copy.Material.GetFloat("_Rotation"));
        Assert.Equal(new Vector3(0f, 1f, 0f), template.Positions[1]);
        // The copied material must belong to the new line and not still point at the template's.
        Assert.Same(copy, copy.Material.Owner);
    }

    [Fact]
    public void ALineGrowsFromItsLastPointAndAPointOffTheLineIsAWarningNotACrash()
    {
        var line = _host.Scene.CreateObject("Cable").AddComponent<LineRenderer>();
        line.SetPositions(new Vector3(1f, 2f, 3f));

        // Growing from one point to three fills the new places with the last point, (1, 2, 3).
        line.PositionCount = 3;
        // Valid indices are now 0 to 2, so 3 is the first one past the end. This call, the one
        // with -1 and the read at 7 each log one warning.
        line.SetPosition(3, Vector3.One);
        line.SetPosition(-1, Vector3.One);
        var missing = line.GetPosition(7);

        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f)], line.Positions.ToArray());
        Assert.Equal(Vector3.Zero, missing);
        Assert.Equal(3, CountWarnings());
        // An unset value reads as 0, and HasFloat is what tells that from a value set to 0.
        Assert.Equal(0f, line.Material.GetFloat("_Unset"));
        Assert.False(line.Material.HasFloat("_Unset"));
    }

    private int CountWarnings()
    {
        var count = 0;
        foreach (var line in _host.Log.Lines)
        {
            count += line.Level == LogLevel.Warn ? 1 : 0;
        }
        return count;
    }
}
