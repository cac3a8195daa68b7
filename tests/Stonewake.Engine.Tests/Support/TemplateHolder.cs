/*
 * Gives template-copy tests one field for each shape of reference: single objects, components,
 * arrays, lists, sets and dictionaries, some keyed by objects. OnCreate notes in Seen whether Part
 * already pointed at this object's own child, and both lifecycle steps write to Journal with the
 * label they saw.
 */
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>A script with every kind of reference a copied prototype must sort out; it records what its creation step saw.</summary>
public sealed class TemplateHolder : Component
{
    public SceneObject? Part;

    public Transform? PartTransform;

    public LifecycleProbe? PartProbe;

    public SceneObject? Outside;

    public SceneObject? Self;

    public List<int> Numbers = [];

    public int[] Values = [];

    public SceneObject[] Parts = [];

    public List<SceneObject> PartList = [];

    public Dictionary<string, int> Counts = [];

    public HashSet<string> Keys = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<SceneObject, int> Weights = [];

    public string Label = "";

    public Journal Journal = [];

    private readonly List<string> _seen = [];

    public IReadOnlyList<string> Seen => _seen;

    protected internal override void OnCreate()
    {
        // True only when Part is a direct child of this very object; null, or a reference still
        // aimed at the prototype's child, gives False.
        var partIsMine = Part is not null && Part.Transform.Parent == Transform;
        _seen.Add($"{Label}:partIsMine={partIsMine}");
        Journal.Add($"create:{Name}:{Label}");
    }

    protected internal override void OnStart() => Journal.Add($"start:{Name}:{Label}");
}
