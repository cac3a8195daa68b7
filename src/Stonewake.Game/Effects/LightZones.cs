using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Effects;

/// <summary>
/// A room of several halls under one roof of lamps: each zone has its own lamps and its own ambient, and
/// only the zone the player's eye stands in is lit. The open court's sun does not shine into the dark
/// temple beside it, and the torches of a crypt do not count against the court's lamps (a frame draws
/// only a few lamps at once). The zone is read from the eye's position each frame; lamps change only when
/// the eye crosses into another zone, and nothing is allocated.
/// </summary>
public sealed class LightZones : Component
{
    /// <summary>The lamps of each zone, by zone number.</summary>
    public Light[][] zoneLights = [];

    /// <summary>The scene's ambient light in each zone.</summary>
    public Color[] zoneAmbient = [];

    /// <summary>Which zone a point of the room lies in; set by the room.</summary>
    public Func<Vector3, int>? zoneOf;

    /// <summary>The zone lit now; −1 before the first frame.</summary>
    public int currentZone = -1;

    protected override void OnStart()
    {
        if (zoneOf is null || zoneLights.Length == 0 || zoneAmbient.Length != zoneLights.Length)
        {
            Log.Warn($"{this}: {zoneLights.Length} zones with {zoneAmbient.Length} ambients and {(zoneOf is null ? "no" : "a")} way to tell them apart; every lamp stays as built");
            zoneOf = null;
            return;
        }
        Light(Zone());
    }

    protected override void OnUpdate()
    {
        if (zoneOf is null)
        {
            return;
        }
        var zone = Zone();
        if (zone != currentZone)
        {
            Light(zone);
        }
    }

    private int Zone()
    {
        var eye = RoomServices.Of(this).MainCamera?.Transform.Position ?? Transform.Position;
        var zone = zoneOf!(eye);
        return (uint)zone < (uint)zoneLights.Length ? zone : 0;
    }

    private void Light(int zone)
    {
        currentZone = zone;
        for (var z = 0; z < zoneLights.Length; z++)
        {
            var lamps = zoneLights[z];
            for (var i = 0; i < lamps.Length; i++)
            {
                lamps[i].Enabled = z == zone;
            }
        }
        SceneObject.Scene.AmbientLight = zoneAmbient[zone];
    }
}
