using Stonewake.Engine.Ui;

namespace Stonewake.Game.Interaction;

/// <summary>
/// The words on a button whose image the panels switch off while they cover the view (the map button):
/// the words show exactly while the image does, so a hidden button leaves no label floating behind.
/// </summary>
public sealed class LabelOfImage : Component
{
    public UiImage? image;

    private UiText? _label;

    protected override void OnStart() => _label = GetComponent<UiText>();

    protected override void OnLateUpdate()
    {
        if (_label is not null && image is not null)
        {
            _label.Enabled = image.Enabled;
        }
    }
}
