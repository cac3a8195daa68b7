using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The teleport panel as the rig gets it: its script, and the map button the inventory hides while it covers the view.</summary>
public sealed record TeleportPanel(TeleportationScript Script, UiImage MapButton);
