using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Documents;

/// <summary>
/// Fills a label from its text key when it starts and again whenever the language changes. The label
/// may show the text as a plain interface text, a 3D text and a rich-text label, all optional: the
/// plain text and the 3D text are this object's <see cref="Engine.Ui.UiText"/> and
/// <see cref="TextMesh"/>, the rich-text label is the <see cref="Engine.Ui.UiText"/> of the object below it named
/// <see cref="RichTextChildName"/> (our toolkit has one text kind; the rich label is a second text
/// that keeps its own colour). A missing text shows in red so it stands out while playing.
/// </summary>
public sealed class UILocalization : Component
{
    public const string RichTextChildName = "Rich text";

    private string _key = "";
    private LocalizationService? _service;
    private Action? _refill;
    private bool _subscribed;
    private bool _componentsFound;
    private bool _showingFault;
    private Color _plainColorBeforeFault;
    private Color _meshColorBeforeFault;

    /// <summary>The label's text key; setting it refills a label that has started.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            if (_subscribed)
            {
                Localize();
            }
        }
    }

    public UiText? UiText { get; private set; }

    public TextMesh? MeshText { get; private set; }

    public UiText? MeshProText { get; private set; }

    /// <summary>Refills the label from its key in the current language.</summary>
    public void Localize() => SetTextValue(filterTextForGame(_key));

    /// <summary>
    /// The label text for <paramref name="key"/>: in the tables a hyphen stands for a comma and a dollar
    /// sign for a hyphen, and a doubled brace stands for one brace.
    /// </summary>
    public string filterTextForGame(string key) => GameText.FromTable(Service.GetTextByKey(key), key, Log);

    /// <summary>Writes a text to the label; "\n" written as backslash and n breaks the line.</summary>
    public void SetTextValue(string value)
    {
        FindTextComponents();
        var shown = (value ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        if (UiText is not null)
        {
            UiText.Text = shown;
        }
        if (MeshText is not null)
        {
            MeshText.Text = shown;
        }
        if (MeshProText is not null)
        {
            MeshProText.Text = shown;
        }
        ShowFault(shown == LocalizationService.EmptyText || shown == LocalizationService.ErrorTextFor(_key));
    }

    protected override void OnStart()
    {
        _refill ??= Localize;
        Service.OnChangeLocalization += _refill;
        _subscribed = true;
        FindTextComponents();
        Localize();
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _service is not null && _refill is not null)
        {
            _service.OnChangeLocalization -= _refill;
            _subscribed = false;
        }
    }

    private LocalizationService Service => _service ??= LocalizationService.Get(Runtime);

    private void FindTextComponents()
    {
        if (_componentsFound)
        {
            return;
        }
        _componentsFound = true;
        UiText = GetComponent<UiText>();
        MeshText = GetComponent<TextMesh>();
        MeshProText = Transform.Find(RichTextChildName)?.SceneObject.GetComponent<UiText>();
    }

    /// <summary>Red while the label shows a missing text; its own colour comes back once the text is found.</summary>
    private void ShowFault(bool fault)
    {
        if (fault == _showingFault)
        {
            return;
        }
        _showingFault = fault;
        if (fault)
        {
            _plainColorBeforeFault = UiText?.Color ?? Color.White;
            _meshColorBeforeFault = MeshText?.Color ?? Color.White;
        }
        if (UiText is not null)
        {
            UiText.Color = fault ? Color.Red : _plainColorBeforeFault;
        }
        if (MeshText is not null)
        {
            MeshText.Color = fault ? Color.Red : _meshColorBeforeFault;
        }
    }
}
