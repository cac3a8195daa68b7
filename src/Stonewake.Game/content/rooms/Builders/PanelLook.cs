namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The colours of one text panel: its translucent fill, its thin edge and its text.</summary>
public readonly record struct PanelLook(Color Fill, Color Edge, Color Text);
