using Stonewake.Game.Documents;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Photo;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The pieces of a free-move room's camera object that its room scripts are wired to.</summary>
public sealed record FreeMoveRig(
    CameraScript_L3 Camera,
    InventoryScript Bar,
    NotepadScript Notepad,
    StartPhotoSessionScript PhotoMode,
    StartPhotoSessionScript Gallery,
    TakeScreenshot Shutter,
    LetterScript Letters);
