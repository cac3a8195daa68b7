using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Support;

/// <summary>
/// A room's fixed stone as it stands at one moment: every drawn part under an object marked
/// <see cref="StaticGeometry"/>, with where it stands, its colour and whether it shows. The window merges
/// that stone and bakes its light once, so a part a puzzle later moved, recoloured or switched would go on
/// being drawn as it was.
/// </summary>
public sealed class FixedStone
{
    private readonly List<(MeshRenderer Part, Matrix4x4 Place, Color Color, bool Shown)> _parts = [];

    private FixedStone()
    {
    }

    public static FixedStone Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stone = new FixedStone();
        var marked = new List<StaticGeometry>();
        var renderers = new List<MeshRenderer>();
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(marked);
        }
        foreach (var mark in marked)
        {
            mark.SceneObject.GetComponentsInChildren(renderers);
        }
        foreach (var part in renderers.Distinct())
        {
            stone._parts.Add((part, part.SceneObject.Transform.LocalToWorld, part.Color, Shows(part)));
        }
        return stone;
    }

    /// <summary>True when a part of this name (or a part of a root of this name) is fixed stone.</summary>
    public bool Holds(string name) =>
        _parts.Exists(p => p.Part.Name == name || RootOf(p.Part).Name == name);

    /// <summary>Each part that no longer stands, looks or shows as it did, with what changed.</summary>
    public IReadOnlyList<string> Changes()
    {
        var changes = new List<string>();
        foreach (var (part, place, color, shown) in _parts)
        {
            var where = $"{RootOf(part).Name}/{part.Name}";
            if (part.SceneObject.Transform.LocalToWorld != place)
            {
                changes.Add(where + " moved");
            }
            if (part.Color != color)
            {
                changes.Add(where + " changed colour");
            }
            if (Shows(part) != shown)
            {
                changes.Add(where + (shown ? " was hidden" : " came into view"));
            }
        }
        return changes;
    }

    private static bool Shows(MeshRenderer part) => part.IsActiveAndEnabled && part.Visible;

    private static SceneObject RootOf(Component part)
    {
        var transform = part.SceneObject.Transform;
        while (transform.Parent is not null)
        {
            transform = transform.Parent;
        }
        return transform.SceneObject;
    }
}
