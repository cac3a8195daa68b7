namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>One item remark: the top-panel text the thing says when <paramref name="Item"/> is dropped on it while puzzle <paramref name="WhileNotDone"/> is open.</summary>
public sealed record ItemRemarkRow(SceneObject Thing, int Text, int Item, int WhileNotDone);
