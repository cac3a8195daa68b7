using Stonewake.Engine.Ui;
using Stonewake.Game.Menus;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The notice for a page that would not open: a panel at the bottom middle, hidden until needed.</summary>
public static class LinkNoticeBuilder
{
    public const string NoticeName = "Link notice";

    private static readonly Vector2 Size = new(640f, 96f);

    /// <summary>Build it after the screen's other controls, so it shows over them.</summary>
    public static LinkNotice Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var panel = MenuBuilder.Panel(canvasObject, NoticeName, Vector2.Zero, Size, shown: true);
        panel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), Size);
        var text = MenuBuilder.Text(panel, "Link notice text", 14f, Size.Y - 28f, 20f, MenuBuilder.QuietColor);
        var notice = panel.AddComponent<LinkNotice>(n => n.noticeText = text);
        panel.SetActive(false);
        return notice;
    }
}
