using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The rings that mark what a tap would reach, and the button at the bottom left that shows them for a
/// moment (the Space key does the same while held). Built first on the interface, so every panel and
/// button covers the rings.
/// </summary>
public static class HotspotRevealBuilder
{
    public const string HolderName = "Hotspot rings";
    public const string RingName = "Hotspot ring";
    public const string ButtonName = "Reveal button";
    public const int RingCount = 32;

    public static readonly Vector2 RingSize = new(46f, 46f);
    public static readonly Vector2 ButtonSize = new(64f, 64f);

    /// <summary>Bottom left, clear of the bottom text panel and of the bag at the other corner.</summary>
    public static readonly Vector2 ButtonPosition = new(52f, 52f);

    public static readonly Color RingFill = new(1f, 0.86f, 0.5f, 0.12f);
    public static readonly Color RingEdge = new(1f, 0.86f, 0.5f, 0.95f);

    public static HotspotReveal Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        var holder = scene.CreateObject(HolderName, canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 0f);
        var reveal = holder.AddComponent<HotspotReveal>();
        var rings = new UiImage?[RingCount];
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = scene.CreateObject(RingName, holder);
            ring.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, RingSize);
            rings[i] = ring.AddComponent<UiImage>(image =>
            {
                image.Color = RingFill;
                image.Outline = RingEdge;
                image.OutlineWidth = 3f;
                image.CornerRadius = RingSize.X * 0.5f;
                image.RaycastTarget = false;
            });
            ring.SetActive(false);
        }
        reveal.markers = rings;
        return reveal;
    }

    /// <summary>The button for touch screens; built with the room's other buttons so panels drawn later cover it.</summary>
    public static void BuildButton(SceneObject canvasObject, HotspotReveal reveal)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        ArgumentNullException.ThrowIfNull(reveal);
        var scene = canvasObject.Scene;
        var button = scene.CreateObject(ButtonName, canvasObject);
        button.AddComponent<UiRect>().Place(Vector2.Zero, ButtonPosition, ButtonSize);
        var plate = button.AddComponent<UiImage>(i =>
        {
            i.Color = MenuBuilder.ButtonLook.Fill;
            i.Outline = MenuBuilder.ButtonLook.Edge;
            i.OutlineWidth = 1.5f;
            i.CornerRadius = 14f;
        });
        button.AddComponent<UiButton>(b => b.TargetGraphic = plate);
        button.AddComponent<ClickMessage>(c =>
        {
            c.receiver = reveal.SceneObject;
            c.operation = nameof(HotspotReveal.revealBriefly);
        });
        // A small ring round a dot: the mark it shows.
        var ring = scene.CreateObject("Reveal ring", button);
        ring.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 14f);
        ring.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Clear;
            i.Outline = RingEdge;
            i.OutlineWidth = 3f;
            i.CornerRadius = (ButtonSize.X * 0.5f) - 14f;
            i.RaycastTarget = false;
        });
        var dot = scene.CreateObject("Reveal dot", button);
        dot.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One, inset: 27f);
        dot.AddComponent<UiImage>(i =>
        {
            i.Color = RingEdge;
            i.CornerRadius = (ButtonSize.X * 0.5f) - 27f;
            i.RaycastTarget = false;
        });
    }
}
