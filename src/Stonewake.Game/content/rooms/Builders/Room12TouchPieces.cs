using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;
using Stonewake.Game.FreeMove.Waterworks;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Waterworks' table of touch pieces: each piece the player presses, drags, rolls or turns gets its
/// manipulation component, its tag and its sound here, in one place, on what the builders built. The
/// fields follow the plan's settings (section 4.9).
/// </summary>
public static class Room12TouchPieces
{
    /// <summary>How fast the slab follows the finger along its groove.</summary>
    public const float SlabSpeed = 4f;

    /// <summary>How strongly a finger's stroke rolls a drum.</summary>
    public const float DrumRollSpeed = 900f;

    /// <summary>Two whole turns of the hand-wheel, with a ratchet click every 30°.</summary>
    public const float HandWheelTurns = 720f;

    public const float RatchetDegrees = 30f;

    public static Room12Touch Add(Room12Parts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var click = Click(parts.Board!);
        var pipes = new ButtonScript[parts.Pipes.Length];
        for (var id = 0; id < pipes.Length; id++)
        {
            // Each press turns the piece a quarter about its own forward axis, towards the player.
            pipes[id] = Button(parts.Pipes[id], id, click, b => b.pipeController = true);
        }

        var clunk = Click(parts.SwitchStand!);
        var switches = new ButtonScript[parts.Switches.Length];
        for (var i = 0; i < switches.Length; i++)
        {
            var raised = parts.RaisedLevers[i];
            switches[i] = Button(parts.Switches[i], i + 1, clunk, b =>
            {
                b.shack = true;
                b.mySprite = raised;
            });
        }

        var studs = new ButtonScript[parts.Studs.Length];
        for (var i = 0; i < studs.Length; i++)
        {
            studs[i] = Button(parts.Studs[i], WaterworksInscriptions.PlanNote + i, Click(parts.Studs[i]), b => Pressed(b, 0.02f, 0.2f));
        }

        var bell = Button(parts.Bell!, WaterworksExit.BellButton, Sound(parts.Bell!, GameClips.Note()), b => Pressed(b, 0.05f, 0.25f));

        return new Room12Touch
        {
            Pipes = pipes,
            Slab = Slab(parts),
            Switches = switches,
            Bell = bell,
            Studs = studs,
            Drums = Drums(parts),
            HandWheel = HandWheel(parts.HandWheel!),
        };
    }

    private static ButtonScript Button(SceneObject thing, int id, SoundPlayer sound, Action<ButtonScript> configure)
    {
        thing.Tag = ButtonScript.ObjectTag;
        return thing.AddComponent<ButtonScript>(b =>
        {
            b.ID = id;
            b.mySoundPlayer = sound;
            configure(b);
        });
    }

    // A button sunk into the wall it faces (north, or the bell's post): it travels along +z and back.
    private static void Pressed(ButtonScript button, float distance, float speed)
    {
        button.pressDirection = Vector3.UnitZ;
        button.pressDistance = distance;
        button.speed = speed;
    }

    // The slab slides north along the niche's face, dragged in the plane facing the player (who looks west).
    private static DragObjectUsingTouch Slab(Room12Parts parts)
    {
        var slab = parts.Slab!;
        slab.Tag = DragObjectUsingTouch.ObjectTag;
        return slab.AddComponent<DragObjectUsingTouch>(d =>
        {
            d.zAllowed = true;
            d.planeNormal_Right = true;
            d.planeDirection = -1;
            d.clampMin = parts.SlabClosedPlace;
            d.clampMax = parts.SlabOpenPlace;
            d.speed = SlabSpeed;
        });
    }

    // Each drum rolls about its own length by strokes up and down, half a turn from standing to shut.
    private static RollObjectUsingTouch[] Drums(Room12Parts parts)
    {
        var drums = new RollObjectUsingTouch[parts.Drums.Length];
        for (var i = 0; i < drums.Length; i++)
        {
            var drum = parts.Drums[i];
            var shut = parts.DrumsShut[i];
            drum.Tag = RollObjectUsingTouch.ObjectTag;
            drums[i] = drum.AddComponent<RollObjectUsingTouch>(r =>
            {
                r.axisToDragToRollForUpDown = 1;
                r.rollAxis = Vector3.UnitX;
                r.directionOfRoll = -1f;
                r.rollSpeed = DrumRollSpeed;
                r.gotClamped = true;
                r.minClamp = 0f;
                r.maxClamp = Room12Channel.DrumRollLimit;
                r.closedTransform = shut;
                r.rgGlobalAxis = 3;
            });
        }
        return drums;
    }

    // The hand-wheel turns about the east-west axis, by circles drawn round its middle.
    private static RotateObjectUsingTouch HandWheel(SceneObject wheel)
    {
        wheel.Tag = RotateObjectUsingTouch.ObjectTag;
        var ratchet = Click(wheel);
        return wheel.AddComponent<RotateObjectUsingTouch>(r =>
        {
            r.yz = true;
            r.facingDirection = 1f;
            r.multiplyAxisOneMoreTime = true;
            r.forwardRight = true;
            r.rotateAroundX = true;
            r.clamped = true;
            r.minRot = 0f;
            r.maxRot = HandWheelTurns;
            r.angleClicker = RatchetDegrees;
            r.mySoundPlayer = ratchet;
            r.rgGlobalAxis = 3;
        });
    }

    /// <summary>A short click on its own source on <paramref name="target"/>.</summary>
    private static SoundPlayer Click(SceneObject target) => Sound(target, GameClips.Click());

    private static SoundPlayer Sound(SceneObject target, AudioClip clip)
    {
        var source = target.AddComponent<AudioSource>();
        return target.AddComponent<SoundPlayer>(p =>
        {
            p.mySource = source;
            p.myClip = clip;
        });
    }
}
