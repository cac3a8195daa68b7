using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Menus;

/// <summary>
/// A short notice for a page that could not be opened (no browser on the machine, or it refused): it says so
/// and shows the address, so the player can open it elsewhere. It closes by itself after a while, or on a
/// press on it.
/// </summary>
public sealed class LinkNotice : Component, IPointerClickHandler
{
    public const string TextKey = "link_not_opened";

    /// <summary>Seconds the notice stays.</summary>
    public const float ShownSeconds = 10f;

    public UiText? noticeText;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Shows the notice for <paramref name="address"/>.</summary>
    public void show(string address)
    {
        if (noticeText is not null)
        {
            noticeText.Text = LocalizationService.Get(Runtime).GetTextByKey(TextKey) + "\n" + address;
        }
        SceneObject.SetActive(true);
        CancelInvoke(nameof(hide));
        Invoke(nameof(hide), ShownSeconds);
    }

    public void hide()
    {
        CancelInvoke(nameof(hide));
        SceneObject.SetActive(false);
    }

    public void OnPointerClick(PointerEvent pointerEvent) => hide();
}
