using Stonewake.Engine.Ui;

namespace Stonewake.Game.Menus;

/// <summary>
/// Draws a text at the player's text size: its own size times the setting's factor, up to
/// <see cref="maxScale"/> where its box has no room for more. A panel it sits in can grow in height with
/// it, so a larger remark still fits. It follows the setting at once, shown or not: it listens from its
/// creation to its end rather than each time it is shown, because a panel shown and hidden as remarks come
/// and go would otherwise make and drop a listener every time.
/// </summary>
public sealed class TextSizeFollower : Component
{
    /// <summary>The text; the one on this object when empty.</summary>
    public UiText? text;

    /// <summary>The text's size at the normal setting; taken from the text when it is created.</summary>
    public float baseFontSize;

    /// <summary>The largest factor this text takes.</summary>
    public float maxScale = 1.5f;

    /// <summary>A panel whose height grows with the text (never shrinks below its own).</summary>
    public UiRect? growWith;

    private float _baseHeight;
    private PlayerSettings? _settings;

    protected override void OnCreate()
    {
        text ??= GetComponent<UiText>();
        if (text is null)
        {
            Log.Warn($"{this}: there is no text to size");
            return;
        }
        if (baseFontSize <= 0f)
        {
            baseFontSize = text.FontSize;
        }
        _baseHeight = growWith?.SizeDelta.Y ?? 0f;
        _settings = PlayerSettings.Of(Runtime);
        _settings.TextSizeChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => StopFollowing();

    /// <summary>Sizes the text (and its panel) for the present setting.</summary>
    public void Apply()
    {
        if (text is null || _settings is null)
        {
            return;
        }
        var scale = Math.Min(maxScale, _settings.TextScale);
        text.FontSize = baseFontSize * scale;
        if (growWith is not null)
        {
            growWith.SizeDelta = new Vector2(growWith.SizeDelta.X, _baseHeight * Math.Max(1f, scale));
        }
    }

    private void StopFollowing()
    {
        if (_settings is not null)
        {
            _settings.TextSizeChanged -= Apply;
        }
    }
}
