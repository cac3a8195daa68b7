using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Builds a room's movers from its viewpoint rows: the object tagged "Mover" with its tap collider (a
/// thin footprint 2 cm above the floor under the eye, or a small sphere on the thing a close-up looks
/// at), the pose child at the eye, the look limits, the reachable list, and the marker that shows it.
/// </summary>
public static class MoverBuilder
{
    public const string NamePrefix = "Mover ";
    public const string PosePrefix = "Pose ";
    public const float EyeHeight = 1.6f;
    public const float FootprintRadius = 0.35f;
    public const float FootprintLift = 0.02f;
    public const float FootprintThickness = 0.04f;
    public const float CloseUpRadius = 0.25f;

    public static string MoverName(int id) => NamePrefix + id;

    /// <summary>Builds every row under <paramref name="parentObject"/> and gives the list to its mover parent, by index.</summary>
    public static moverScript[] BuildAll(Scene scene, MoverParent parent, IReadOnlyList<MoverRow> rows)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(rows);
        var movers = new moverScript[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Id != i)
            {
                scene.Runtime.Log.Warn($"Viewpoint row {i} carries id {row.Id}; it is built as mover {i}, its place in the list");
                row = row with { Id = i };
            }
            movers[i] = Build(scene, parent, row, rows.Count);
        }
        parent.movers = movers;
        return movers;
    }

    public static moverScript Build(Scene scene, MoverParent parent, MoverRow row, int moverCount)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(row);
        var moverObject = scene.CreateObject(MoverName(row.Id), parent.SceneObject);
        moverObject.Tag = CameraController_L1.MoverTag;
        Collider collider;
        if (row.CloseUpTarget is { } target)
        {
            moverObject.Transform.Position = target;
            collider = moverObject.AddComponent<SphereCollider>(s => s.Radius = CloseUpRadius);
        }
        else
        {
            var floor = row.Footprint ?? new Vector3(row.Eye.X, FootprintLift, row.Eye.Z);
            // The box's centre is the floor point, so its underside sits just above the floor and the marker on it.
            moverObject.Transform.Position = floor;
            var diameter = FootprintRadius * 2f;
            collider = moverObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(diameter, FootprintThickness, diameter));
        }

        var pose = scene.CreateObject(PosePrefix + row.Id, moverObject);
        pose.Transform.Position = row.Eye;
        pose.Transform.Rotation = Euler.ToQuaternion(row.Rotation.X, row.Rotation.Y, row.Rotation.Z);

        LevelLoader? loader = null;
        if (row.ExitRoom is not null)
        {
            loader = moverObject.AddComponent<LevelLoader>(l =>
            {
                l.roomToLoad = row.ExitRoom;
                l.startingLocation = row.ExitStartMover;
                l.delayTime = row.ExitDelay;
            });
        }

        var reachable = Reachable(scene, row, moverCount);
        var mover = moverObject.AddComponent<moverScript>(m =>
        {
            m.objectThatContainsMyPosAndRot = pose;
            m.myCollider = collider;
            m.moverParent = parent;
            m.myID = row.Id;
            m.activateThese = reachable;
            m.rot_X_Max = row.Look.XMax;
            m.rot_X_Min = row.Look.XMin;
            m.rot_Y_Max = row.Look.YMax;
            m.rot_Y_Min = row.Look.YMin;
            m.noteID = row.Note;
            m.checkPointID = row.CheckPoint;
            m.purgeAllVisited = row.Purge;
            m.onlyActiveIfPuzzleIDDone = row.Condition;
            m.invertCriteria = row.InvertCondition;
            m.myLevelLoader = loader;
        });
        moverObject.AddComponent<MoverMarker>();
        if (row.Subject is not null)
        {
            moverObject.AddComponent<ViewpointSubject>(v => v.subject = row.Subject);
        }
        return mover;
    }

    private static bool[] Reachable(Scene scene, MoverRow row, int moverCount)
    {
        var reachable = new bool[moverCount];
        foreach (var id in row.Reachable)
        {
            if ((uint)id >= (uint)moverCount || id == row.Id)
            {
                scene.Runtime.Log.Warn($"Mover {row.Id} lists {id}, which is itself or not a mover of the room (0..{moverCount - 1}); left out");
                continue;
            }
            reachable[id] = true;
        }
        return reachable;
    }
}
