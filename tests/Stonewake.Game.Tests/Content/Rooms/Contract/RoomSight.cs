using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// What the player can see from each viewpoint of a started room, through the room's own camera: the camera
/// is set at each mover's pose in turn and turned only as far as the mover's look limits let it.
/// </summary>
public static class RoomSight
{
    /// <summary>How far below a footprint's top the floor may lie.</summary>
    private const float MarkerReach = 0.12f;

    public enum Solved
    {
        No,
        Yes,
    }

    /// <summary>Checks every viewpoint of the room; returns its number of movers (0 for a scene without).</summary>
    public static int CheckAll(HeadlessHost host, Solved solved, IReadOnlyCollection<PendingWay> pending, List<string> faults)
    {
        var scene = host.Scene;
        var scenes = host.Runtime.Scenes;
        var parent = scenes.FindWithTag(MoverParent.ObjectTag)?.GetComponent<MoverParent>();
        if (parent is null)
        {
            return 0;
        }
        var movers = parent.movers;
        // The room's own lens: the story rooms' camera controller's, or the free-move camera's.
        var lens = RoomServices.Of(parent).MainCamera;
        if (lens is null)
        {
            faults.Add($"{scene.Name} has movers but no camera to look from");
            return movers.Length;
        }
        var state = solved == Solved.Yes ? "with every puzzle solved" : "in a game under way";
        var solids = new SolidShapes(scene);
        var screen = host.Runtime.Screen.Size;
        var (position, rotation) = (lens.Transform.Position, lens.Transform.Rotation);
        for (var from = 0; from < movers.Length; from++)
        {
            var here = movers[from];
            // A game can stand only where it could walk: a place its own condition keeps shut in this state
            // (beyond a door still closed) holds no game, so nothing is looked for from there.
            if (ShutByItsCondition(here, host.Runtime.Prefs))
            {
                continue;
            }
            ShowWaysFrom(movers, from);
            CheckCloseUp(here, lens, screen, state, faults);
            var open = 0;
            var seen = 0;
            for (var to = 0; to < movers.Length; to++)
            {
                var there = movers[to];
                if (to == from || !there.IsTappable)
                {
                    continue;
                }
                open++;
                var way = $"{scene.Name}: from mover {from} ({here.Name}) the way to mover {to} ({there.Name}) {state}";
                var hiddenBy = HiddenBy(here, there, lens, screen, solids, host);
                var waiting = FindPending(pending, scene.Name, from, to);
                if (waiting is not null)
                {
                    if (hiddenBy is null && solved == Solved.Yes)
                    {
                        faults.Add($"{way} is open now: the pending entry \"{waiting.Reason}\" can go");
                    }
                    seen++;
                    continue;
                }
                if (hiddenBy is null)
                {
                    seen++;
                    if (BelowOnArrival(here, there, lens, screen))
                    {
                        faults.Add($"{way} lies ahead but below the view on arrival");
                    }
                }
                else if (hiddenBy != BehindTheShoulder)
                {
                    faults.Add($"{way} cannot be seen: {hiddenBy}");
                }
                CheckGrounded(there, solids, $"{scene.Name}: the marker of mover {to} ({there.Name}) {state}", faults);
            }
            // A walk stores where it went, so the game may go on from any mover: there must be a way on to see.
            if (open > 0 && seen == 0 && here.myLevelLoader is null)
            {
                faults.Add($"{scene.Name}: from mover {from} ({here.Name}) {state} no way on can be turned into view; a game continued there is stuck");
            }
        }
        lens.Transform.Position = position;
        lens.Transform.Rotation = rotation;
        return movers.Length;
    }

    private static bool ShutByItsCondition(moverScript mover, Stonewake.Engine.Storage.PreferenceStore prefs)
    {
        if (mover.onlyActiveIfPuzzleIDDone == 0)
        {
            return false;
        }
        var done = prefs.GetInt(ProgressKeys.PuzzleID(mover.onlyActiveIfPuzzleIDDone)) == 1;
        return done == mover.invertCriteria;
    }

    // As the mover parent does when the camera goes to a mover: exactly the movers listed from it that their conditions allow.
    private static void ShowWaysFrom(moverScript[] movers, int from)
    {
        var reachable = movers[from].activateThese;
        for (var i = 0; i < movers.Length; i++)
        {
            if (i < reachable.Length && reachable[i])
            {
                movers[i].justGotActivated();
            }
            else
            {
                movers[i].SetTappable(false);
            }
        }
    }

    private static PendingWay? FindPending(IReadOnlyCollection<PendingWay> pending, string scene, int from, int to)
    {
        foreach (var way in pending)
        {
            if (way.Scene == scene && way.From == from && way.To == to)
            {
                return way;
            }
        }
        return null;
    }

    /// <summary>Null when some point of the marker can be turned into view and tapped; otherwise why not.</summary>
    private static string? HiddenBy(moverScript here, moverScript there, Camera lens, Vector2 screen, SolidShapes solids, HeadlessHost host)
    {
        var eye = here.Pose.Position;
        string? reason = null;
        foreach (var point in MarkerPoints(there))
        {
            if (!TurnToward(here, lens, point, screen))
            {
                reason ??= WithinSweep(here, lens, point, screen) ? "it lies above or below the look limits" : BehindTheShoulder;
                continue;
            }
            // A close-up's sphere sits on the thing it is for: that thing does not hide it.
            var shape = solids.FirstBetween(eye, point, 0.03f, there.SceneObject, there.GetComponent<ViewpointSubject>()?.subject);
            if (shape is not null)
            {
                reason = $"{Describe(shape.SceneObject)} stands between";
                continue;
            }
            var ray = new Ray(eye, point - eye);
            var reach = Vector3.Distance(eye, point) + 0.05f;
            if (host.Runtime.Physics.Raycast(ray, out var hit, reach) && hit.Collider != there.myCollider)
            {
                reason = $"a tap meets {Describe(hit.Collider.SceneObject)} first";
                continue;
            }
            return null;
        }
        return reason;
    }

    // A way that lies beyond the view however far the player turns sideways is a way back, taken by stepping back.
    private const string BehindTheShoulder = "it lies behind, beyond the sideways look limits";

    // Whether the point's bearing is within the sideways reach of the view (the look limits and half the view's width).
    private static bool WithinSweep(moverScript here, Camera lens, Vector3 point, Vector2 screen)
    {
        var anchor = Euler.FromQuaternion(here.Pose.Rotation);
        var d = point - here.Pose.Position;
        var bearing = Signed((MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg) - anchor.Y);
        var aspect = screen.X / MathF.Max(1f, screen.Y);
        var halfWidth = MathF.Atan(MathF.Tan(lens.FieldOfView * 0.5f * MathUtil.Deg2Rad) * aspect) * MathUtil.Rad2Deg;
        return bearing >= here.rot_X_Min - halfWidth && bearing <= here.rot_X_Max + halfWidth;
    }

    // The middle of the marker's collider and four points near its edge, on its top face for a footprint.
    private static IEnumerable<Vector3> MarkerPoints(moverScript mover)
    {
        switch (mover.myCollider)
        {
            case BoxCollider box:
                var top = box.Transform.TransformPoint(box.Center + new Vector3(0f, box.Size.Y * 0.5f, 0f));
                var rim = MathF.Min(box.Size.X, box.Size.Z) * 0.35f;
                yield return top;
                yield return top + new Vector3(rim, 0f, 0f);
                yield return top - new Vector3(rim, 0f, 0f);
                yield return top + new Vector3(0f, 0f, rim);
                yield return top - new Vector3(0f, 0f, rim);
                break;
            case SphereCollider sphere:
                var centre = sphere.WorldCenter;
                var r = sphere.WorldRadius * 0.6f;
                yield return centre;
                yield return centre + new Vector3(r, 0f, 0f);
                yield return centre - new Vector3(r, 0f, 0f);
                yield return centre + new Vector3(0f, r, 0f);
                yield return centre - new Vector3(0f, r, 0f);
                break;
            default:
                yield return mover.Transform.Position;
                break;
        }
    }

    /// <summary>
    /// Sets the camera at the mover's pose turned toward <paramref name="point"/> as far as the look limits
    /// allow; true when the point is then on the screen, clear of its edges.
    /// </summary>
    private static bool TurnToward(moverScript here, Camera lens, Vector3 point, Vector2 screen)
    {
        var pose = here.Pose;
        var anchor = Euler.FromQuaternion(pose.Rotation);
        var d = point - pose.Position;
        var yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var pitch = MathF.Atan2(-d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * MathUtil.Rad2Deg;
        var inputX = Clamp(Signed(yaw - anchor.Y), here.rot_X_Min, here.rot_X_Max);
        var inputY = Clamp(Signed(Signed(anchor.X) - pitch), here.rot_Y_Min, here.rot_Y_Max);
        lens.Transform.Position = pose.Position;
        lens.Transform.Rotation = Euler.ToQuaternion(anchor.X - inputY, anchor.Y + inputX, 0f);
        return OnScreen(lens.WorldToScreenPoint(point, screen), screen);
    }

    // At the pose as the walk ends: a way on within the width of the view must not lie below it.
    private static bool BelowOnArrival(moverScript here, moverScript there, Camera lens, Vector2 screen)
    {
        lens.Transform.Position = here.Pose.Position;
        lens.Transform.Rotation = here.Pose.Rotation;
        var margin = screen.Y * RoomContract.EdgeMargin;
        foreach (var point in MarkerPoints(there))
        {
            var at = lens.WorldToScreenPoint(point, screen);
            if (at.Z <= 0f || at.X < 0f || at.X > screen.X || at.Y >= margin)
            {
                return false;
            }
        }
        return true;
    }

    private static void CheckCloseUp(moverScript here, Camera lens, Vector2 screen, string state, List<string> faults)
    {
        var subject = here.GetComponent<ViewpointSubject>()?.subject;
        if (subject is null || !subject.ActiveInHierarchy)
        {
            return;
        }
        lens.Transform.Position = here.Pose.Position;
        lens.Transform.Rotation = here.Pose.Rotation;
        var lowest = float.PositiveInfinity;
        foreach (var corner in Corners(subject))
        {
            var at = lens.WorldToScreenPoint(corner, screen);
            lowest = MathF.Min(lowest, at.Z <= 0f ? float.NegativeInfinity : at.Y);
        }
        if (lowest < screen.Y * RoomContract.EdgeMargin)
        {
            faults.Add($"{here.SceneObject.Scene.Name}: the close-up at mover {here.myID} ({here.Name}) {state} cuts {subject.Name} at the screen's lower edge");
        }
    }

    // The thing's drawn shapes, and its own box where it is only a box a tap can meet.
    private static IEnumerable<Vector3> Corners(SceneObject subject)
    {
        foreach (var corner in SolidShapes.CornersUnder(subject))
        {
            yield return corner;
        }
        if (subject.GetComponent<BoxCollider>() is { } box)
        {
            for (var i = 0; i < 8; i++)
            {
                var unit = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                yield return box.Transform.TransformPoint(box.Center + (unit * box.Size));
            }
        }
    }

    // A footprint lies on a floor; a close-up's sphere sits on the thing it is for.
    private static void CheckGrounded(moverScript mover, SolidShapes solids, string marker, List<string> faults)
    {
        foreach (var point in MarkerPoints(mover))
        {
            var reach = mover.myCollider is SphereCollider sphere ? sphere.WorldRadius : MarkerReach;
            foreach (var direction in (ReadOnlySpan<Vector3>)[-Vector3.UnitY, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
            {
                if (solids.FirstBetween(point, point + (direction * reach), 0f, mover.SceneObject) is not null)
                {
                    return;
                }
            }
        }
        faults.Add($"{marker} floats: nothing solid is under or around it");
    }

    private static bool OnScreen(Vector3 at, Vector2 screen)
    {
        var margin = screen.Y * RoomContract.EdgeMargin;
        return at.Z > 0f && at.X >= margin && at.X <= screen.X - margin && at.Y >= margin && at.Y <= screen.Y - margin;
    }

    private static string Describe(SceneObject thing)
    {
        var root = thing.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root == thing.Transform ? thing.Name : $"{thing.Name} of {root.SceneObject.Name}";
    }

    private static float Signed(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
