using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The sun court's share of the two gem wheels solved in the deep rooms. The red beam enters through the
/// slit and strikes the sun on the pillar gates, which stand turned aside; the blue beam rises through the
/// grating to the sun disc over the temple, whose gates stand open and whose threshold can be reached,
/// until the temple has sealed itself behind the player ("PuzzleID_80"). All of it is decided when the
/// court is entered; nothing moves while the player is there.
/// </summary>
public sealed class LaserOutsideGames : Component
{
    public const int RedBeamKey = 70;
    public const int BlueBeamKey = 42;

    /// <summary>Once the temple has sealed itself, its gates stay shut.</summary>
    public const int TempleSealedKey = 80;

    /// <summary>Degrees the pillar gates turn aside, gate 0 one way and gate 1 the other.</summary>
    public const float PelareGateAngle = 90f;

    public const float TempleGateAngle = 105f;

    public SceneObject? redStart;
    public SceneObject? redPelareTarget;
    public LineRenderer? redLine;
    public SceneObject? redParticle;
    public SceneObject? redPyramid;

    /// <summary>The two pillar gate leaves.</summary>
    public SceneObject?[] pelareGates = [];

    public SceneObject? blueStart;
    public SceneObject? blueTempleTarget;
    public LineRenderer? blueLine;
    public SceneObject? blueParticle;

    /// <summary>The two temple gate leaves.</summary>
    public SceneObject?[] templeGates = [];

    /// <summary>The object of the mover on the temple's threshold, hidden while the gates are shut.</summary>
    public SceneObject? moverInTemple;

    private static readonly PartMotion GateTurn = PartMotion.Turn(Vector3.UnitZ, 1f, Space.Self);

    protected override void OnStart()
    {
        PartIndex.WarnIfCountDiffers(this, pelareGates.Length, 2, nameof(pelareGates));
        PartIndex.WarnIfCountDiffers(this, templeGates.Length, 2, nameof(templeGates));
        moverInTemple?.SetActive(false);
        redPyramid?.SetActive(false);
        redParticle?.SetActive(false);
        // The blue strike's glow goes out with its beam, so a court without the blue beam shows no glow.
        blueParticle?.SetActive(false);
        BeamLines.Glow(redLine, BeamLines.Red);
        BeamLines.Glow(blueLine, BeamLines.Blue);
        BeamLines.Show(redLine, false);
        BeamLines.Show(blueLine, false);
        if (new PuzzleKey(RedBeamKey).IsSolved(Prefs))
        {
            redPyramid?.SetActive(true);
            redParticle?.SetActive(true);
            shine(redLine, redStart, redPelareTarget);
            swingApart(pelareGates, PelareGateAngle);
            for (var i = 0; i < pelareGates.Length; i++)
            {
                switchOffColliders(pelareGates[i]);
            }
        }
        if (new PuzzleKey(BlueBeamKey).IsSolved(Prefs))
        {
            blueParticle?.SetActive(true);
            shine(blueLine, blueStart, blueTempleTarget);
            if (!new PuzzleKey(TempleSealedKey).IsSolved(Prefs))
            {
                swingApart(templeGates, TempleGateAngle);
                moverInTemple?.SetActive(true);
            }
        }
    }

    private void shine(LineRenderer? beam, SceneObject? from, SceneObject? to)
    {
        if (beam is null || from is null || to is null)
        {
            Log.Warn($"{this}: a beam, its start or its target is not set; the beam is not drawn");
            return;
        }
        BeamLines.Lay(beam, from.Transform.Position, to.Transform.Position);
        BeamLines.Show(beam, true);
    }

    /// <summary>Leaf 0 turns by +<paramref name="degrees"/> about its own forward axis, leaf 1 by −<paramref name="degrees"/>.</summary>
    private static void swingApart(SceneObject?[] leaves, float degrees)
    {
        for (var i = 0; i < leaves.Length && i < 2; i++)
        {
            GateTurn.Apply(leaves[i], i == 0 ? degrees : -degrees);
        }
    }

    private static void switchOffColliders(SceneObject? leaf)
    {
        if (leaf is null)
        {
            return;
        }
        var colliders = new List<Collider>();
        leaf.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            collider.Enabled = false;
        }
    }
}
