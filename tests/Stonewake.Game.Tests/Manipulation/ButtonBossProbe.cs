using Stonewake.Engine.Scenes;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Tests.Manipulation;

/// <summary>Stands in for a room script: notes each button report, "5" for a press, "5 on" or "5 off" for a switch.</summary>
public sealed class ButtonBossProbe : Component, IButtonClickReceiver, ISwitchClickReceiver
{
    public readonly List<string> Heard = [];

    public void ButtonJustGotClicked(int ID) => Heard.Add(ID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ButtonJustGotClicked(int ID, int state) => Heard.Add($"{ID} {(state == 1 ? "on" : "off")}");
}
