namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What a viewpoint is there to show, from its table row: a close-up's thing. It does nothing in play; the
/// room checks read it to see that the view frames the thing whole above the screen's lower edge.
/// </summary>
public sealed class ViewpointSubject : Component
{
    public SceneObject? subject;
}
