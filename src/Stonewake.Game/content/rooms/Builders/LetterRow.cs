namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>One story letter lying in a room: the thing (built with its collider) and the letter's place in "collectedLetters".</summary>
public sealed record LetterRow(SceneObject Thing, int Letter);
