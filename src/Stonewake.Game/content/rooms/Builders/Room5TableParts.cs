using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What the Flooded Cistern's tables made that its controllers are handed: the lift's buttons and the rung holes.</summary>
public sealed record Room5TableParts(InteractableReciever[] LiftButtons, WaitingForObject[] Holes);
