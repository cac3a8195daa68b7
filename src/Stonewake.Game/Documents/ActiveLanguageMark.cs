using Stonewake.Engine.Ui;

namespace Stonewake.Game.Documents;

/// <summary>
/// Lights the button of the language the game speaks now and leaves the other quiet, at the start and
/// after every change, so the player sees which one is chosen.
/// </summary>
public sealed class ActiveLanguageMark : Component
{
    public UiImage? englishButton;
    public UiImage? swedishButton;

    /// <summary>The chosen button's fill and edge, and the other's.</summary>
    public Color activeFill;
    public Color activeEdge;
    public Color quietFill;
    public Color quietEdge;

    private LocalizationService? _service;
    private Action? _mark;

    protected override void OnStart()
    {
        _service = LocalizationService.Get(Runtime);
        _mark ??= Mark;
        _service.OnChangeLocalization += _mark;
        Mark();
    }

    protected override void OnDestroy()
    {
        if (_service is not null && _mark is not null)
        {
            _service.OnChangeLocalization -= _mark;
        }
    }

    /// <summary>Shows which language is chosen.</summary>
    public void Mark()
    {
        var swedish = _service?.Localization == Languages.Swedish;
        Paint(englishButton, !swedish);
        Paint(swedishButton, swedish);
    }

    private void Paint(UiImage? button, bool active)
    {
        if (button is null)
        {
            return;
        }
        button.Color = active ? activeFill : quietFill;
        button.Outline = active ? activeEdge : quietEdge;
        button.OutlineWidth = active ? 2.5f : 1.5f;
    }
}
