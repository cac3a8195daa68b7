/*
 * Checks that scenes are rehearsed in the right order and that a bake made during a rehearsal is
 * reused only for a room with the same content. SceneWarmup.Run enters the scenes and hands each
 * to a callback, which stores bakes in BakesMadeAhead; a separate headless host then enters the
 * rooms again and asks for those bakes by snapshot content.
 */
using Stonewake.Desktop.Hosting;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Game;
using Stonewake.Game.Content.Rooms;

namespace Stonewake.Desktop.Tests.Hosting;

public sealed class SceneWarmupTests
{
    /// <summary>
    /// The order starts after the current scene and wraps round the list: from Room_4 it runs
    /// Room_5 to Room_Final, then MainMenu to Room_3, ten of the eleven scenes. A scene added to
    /// the game's list must be added to these rows too.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", new[] { "Room_1", "Room_2", "Room_3", "Room_4", "Room_5", "Room_6", "Room_7", "Room_8", "Room_12", "Room_Final" })]
    [InlineData("Room_4", new[] { "Room_5", "Room_6", "Room_7", "Room_8", "Room_12", "Room_Final", "MainMenu", "Room_1", "Room_2", "Room_3" })]
    [InlineData("Room_Final", new[] { "MainMenu", "Room_1", "Room_2", "Room_3", "Room_4", "Room_5", "Room_6", "Room_7", "Room_8", "Room_12" })]
    public void TheScenesAfterTheCurrentOneAreRehearsedFirstAndTheCurrentOneNever(string current, string[] expected)
    {
        Assert.Equal(expected, SceneWarmup.Order(GameScenes.CreateList(), current));
    }

    [Fact]
    public void ARoomEnteredAsItWasRehearsedTakesTheRehearsalsBakeAndOneThatDiffersIsBakedAfresh()
    {
        var ahead = new BakesMadeAhead();
        var entered = new List<string>();
        var log = new GameLog();
        SceneWarmup.Run(MainMenuScene.Name, log, rehearsal =>
        {
            entered.Add(rehearsal.Scenes.ActiveScene.Name);
            if (rehearsal.Scenes.ActiveScene.Name is Room1Scene.Name or Room2Scene.Name)
            {
                // Only two rooms are baked: one to be taken unchanged, the other to be compared
                // with an altered copy.
                ahead.Add(ScenerySnapshot.Take(rehearsal.Scenes.ActiveScene, rehearsal.Graphics.Lights, BakeSettings.Default).Bake());
            }
        });
        // Every scene was really entered and nothing went wrong on the way (a failure is logged here).
        Assert.Equal(SceneWarmup.Order(GameScenes.CreateList(), MainMenuScene.Name), entered);
        Assert.Empty(log.Lines);

        // The rooms are built anew in another host, so a bake can be found only through equal
        // content, not through shared scene objects.
        using var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions());
        var room1 = Enter(host, Room1Scene.Name);
        var made = ahead.Take(room1.Content);
        Assert.NotNull(made);
        Assert.Equal(Vertices(room1.Bake().Meshes), Vertices(made));
        // Taken once: the renderer keeps it from then on.
        Assert.Null(ahead.Take(room1.Content));

        var room2 = Enter(host, Room2Scene.Name);
        var lamp = host.Runtime.Graphics.Lights[0];
        // One lamp half as bright again is enough to make the content differ. The snapshot taken
        // before the change must still find its bake, which also shows that the failed request did
        // not use it up.
        lamp.Intensity *= 1.5f;
        var changed = ScenerySnapshot.Take(host.Runtime.Scenes.ActiveScene, host.Runtime.Graphics.Lights, BakeSettings.Default);
        Assert.Null(ahead.Take(changed.Content));
        Assert.NotNull(ahead.Take(room2.Content));
    }

    /// <summary>Enters as the rehearsal does: the creation, the start steps and a first ordinary frame.</summary>
    private static ScenerySnapshot Enter(HeadlessHost host, string scene)
    {
        host.LoadScene(scene);
        host.RunFrame();
        host.RunFrame();
        return ScenerySnapshot.Take(host.Runtime.Scenes.ActiveScene, host.Runtime.Graphics.Lights, BakeSettings.Default);
    }

    /// <summary>
    /// Flattens the meshes in order, three floats per position and then four per colour, so two
    /// bakes match only if every number and its place agree; a mesh of two positions and two
    /// colours gives 14.
    /// </summary>
    private static List<float> Vertices(List<BakedMeshData> meshes)
    {
        var all = new List<float>();
        foreach (var mesh in meshes)
        {
            foreach (var position in mesh.Positions)
            {
                all.AddRange([position.X, position.Y, position.Z]);
            }
            foreach (var colour in mesh.Colors)
            {
                all.AddRange([colour.X, colour.Y, colour.Z, colour.W]);
            }
        }
        return all;
    }
}
