namespace Stonewake.Game.Documents;

/// <summary>The two language buttons: each switches every text of the game to its language.</summary>
public sealed class ChangeLanguage : Component
{
    public void english() => LocalizationService.Get(Runtime).Localization = Languages.English;

    public void swedish() => LocalizationService.Get(Runtime).Localization = Languages.Swedish;
}
