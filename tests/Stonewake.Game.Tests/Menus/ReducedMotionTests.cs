/*
 * Runs the game with reduced motion off and on and checks that camera movement follows the
 * setting. The walk test flips the switch through the in-game menu, so saving and resuming are
 * part of its path, while the main menu test writes the preference into the store before the game
 * starts. Each expected value is tied to the bool of the case, so one body proves both directions.
 */
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using B = Stonewake.Game.Content.Rooms.Builders.InGameMenuBuilder;

namespace Stonewake.Game.Tests.Menus;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_on_in_the_settings_a_walk_arrives_on_the_frame_it_starts(bool reduced)
    {
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.ShowFirstLetter, 0)), scene: Room1Scene.Name);
        if (reduced)
        {
            game.Press(B.IconName);
            game.Press(B.OptionsButtonName);
            game.Press(B.ReducedMotionSwitchName);
            game.Press(B.SaveAndExitButtonName);
            game.Press(B.ResumeButtonName);
        }
        var target = game.Host.Runtime.Scenes.FindWithTag(MoverParent.ObjectTag)!.GetComponent<MoverParent>()!.movers[17];

        game.Host.DoubleTap(MoverBuilder.MoverName(17));

        // No frame is run between the double tap and these checks: an ordinary walk is still under
        // way here, while a reduced one already holds the target's exact pose.
        Assert.Equal(!reduced, game.Camera.movingCameraToNewMover);
        Assert.Equal(reduced, game.Camera.Transform.Position == target.Pose.Position);
        Assert.Equal(reduced, game.Camera.Transform.Rotation == target.Pose.Rotation);
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_menu_camera_breathes_only_without_reduced_motion(bool reduced)
    {
        using var game = new MenuGame(MenuGame.GameInProgress(store => store.SetInt(ProgressKeys.ReducedMotion, reduced ? 1 : 0)));
        var camera = game.Host.Runtime.Scenes.FindByName(SceneryEffectsBuilder.MenuCameraName)!.Transform;
        var farthest = 0f;
        var mostTurned = 0f;

        for (var i = 0; i < 120; i++)
        {
            game.Host.RunFrame();
            farthest = MathF.Max(farthest, camera.LocalPosition.Length());
            // For a unit quaternion W is the cosine of half the turn, so this is 0 when unturned
            // and grows with the angle.
            mostTurned = MathF.Max(mostTurned, 1f - MathF.Abs(camera.LocalRotation.W));
        }

        Assert.Equal(reduced, farthest < 1e-4f);
        Assert.Equal(reduced, mostTurned < 1e-6f);
    }
}
