using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The two readers a room's interface holds, and their close buttons, which the inventory panel takes
/// over so that closing the first letter also starts the tutorial.
/// </summary>
public sealed record DocumentReaders(LetterScript Letters, NotesScript Notes, UiButton CloseLetterButton, UiButton CloseNotesButton);
