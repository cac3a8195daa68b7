/*
 * Checks the shipped English and Swedish text tables against the room plan in both directions. One
 * test goes from the clue numbers in RoomPlanHints and the panel's own keys to the table, so a
 * missing text fails; another goes from the table back to the plan, so a clue no hint uses fails.
 * The other two check where walkthrough addresses may stand and that Swedish wording differs from
 * English. Each test parses its tables afresh, so no state is shared beyond the plan rows that
 * RoomPlanHints caches.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Hints;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Hints;

/// <summary>The clue and hint texts the hint table and the panel use, in both shipped languages.</summary>
public sealed class HintTextContentTests
{
    /// <summary>Three steps of this length still fit the panel's list of earlier steps.</summary>
    public const int LongestClue = 210;

    /// <summary>
    /// These are text numbers and become table keys only through HintTexts.HintKey, unlike
    /// PanelLabels, which are used as keys unchanged.
    /// </summary>
    private static readonly int[] PanelWording =
    [
        HintSystemScript.PromptText, HintSystemScript.NoCreditsPromptText, HintSystemScript.GiveHintLabel,
        HintSystemScript.OpenAddressLabel, HintSystemScript.DisabledLabel, HintSystemScript.AllowanceText,
        HintSystemScript.FullAllowanceText, HintSystemScript.WebAddressText, HintSystemScript.AllReceivedLabel,
    ];

    private static readonly string[] PanelLabels =
        [HintPanelBuilder.StoneLabelKey, HintPanelBuilder.TitleKey, HintPanelBuilder.UsedLabelKey, HintPanelBuilder.ForceSolveKey];

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void Every_clue_of_the_plan_and_every_word_of_the_panel_has_a_text(string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());
        // The amulet clue is appended by hand because PlannedClues yields only what the plan's
        // rows list.
        var keys = PlannedClues().Select(HintTexts.ClueKey)
            .Append(HintTexts.ClueKey(HintSystemScript.AmuletClue))
            .Concat(PanelWording.Select(HintTexts.HintKey))
            .Concat(PanelLabels);

        // GetValueOrDefault gives null for a missing key, so a missing text and a blank one fail
        // with the same message.
        Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)), $"{language} has no text for {key}"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void A_walkthrough_clue_ends_a_hint_leads_to_a_page_of_the_game_and_has_a_companion_that_is_no_step(string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());
        // The set spans all rows, so a companion may not be a step of any hint, not just of its
        // own.
        var steps = PlannedClues().ToHashSet();
        var walkthroughs = 0;
        foreach (var row in RoomPlanHints.All)
        {
            // AllClues yields the first-step choices before the other steps. With choices 4, 3, 5
            // and steps 6, 7, 8, only index 5 (clue 8) may be an address.
            var clues = row.AllClues().ToList();
            for (var i = 0; i < clues.Count; i++)
            {
                var text = table[HintTexts.ClueKey(clues[i])];
                if (!HintText.IsWebAddress(text))
                {
                    continue;
                }
                walkthroughs++;
                // The panel knows an address only as the last step of its hint; anywhere else it would show as text.
                Assert.True(i == clues.Count - 1, $"{language} clue {clues[i]} is a walkthrough but not the last step of hint {row.Hint}");
                Assert.Contains(HintText.AddressOf(text), HintLinks.All);
                Assert.True(HintText.TryCompanion(text, out var companion), $"{language} clue {clues[i]} does not end in three digits");
                // A companion of 0 names no clue to look up, so the remaining checks are skipped.
                if (companion == 0)
                {
                    continue;
                }
                Assert.DoesNotContain(companion, steps);
                Assert.False(HintText.IsWebAddress(table[HintTexts.ClueKey(companion)]), $"{language} companion {companion} is an address itself");
            }
        }
        // Without this count the test would pass with nothing checked if no clue were recognised
        // as an address.
        Assert.True(walkthroughs > 0, "the tables hold no walkthrough step to check");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Swedish")]
    public void Every_clue_in_the_table_is_handed_out_and_fits_the_panel(string language)
    {
        var table = ShippedTables.Parse(language, new GameLog());
        var used = PlannedClues().Append(HintSystemScript.AmuletClue).Select(HintTexts.ClueKey).ToHashSet(StringComparer.Ordinal);
        foreach (var (key, text) in table.Where(e => e.Key.StartsWith(HintTexts.CluePrefix, StringComparison.Ordinal)))
        {
            if (HintText.IsWebAddress(text))
            {
                HintText.TryCompanion(text, out var companion);
                // Only the companion is added here. The address's own key must come from the plan,
                // or it is reported as stale below.
                used.Add(HintTexts.ClueKey(companion));
                continue;
            }
            // The length is measured on the decoded text, since that is what fills the panel.
            var shown = HintText.Decode(text, key, new GameLog());
            Assert.True(shown.Length <= LongestClue, $"{language} {key} is {shown.Length} characters long");
            Assert.DoesNotContain("_", text);
        }
        // This has to follow the loop, because companions join the used set while the loop runs.
        var stale = table.Keys.Where(k => k.StartsWith(HintTexts.CluePrefix, StringComparison.Ordinal) && !used.Contains(k)).ToList();
        Assert.True(stale.Count == 0, $"{language} holds clues no hint hands out: {string.Join(", ", stale)}");
    }

    [Fact]
    public void Every_Swedish_clue_is_written_in_Swedish()
    {
        var english = ShippedTables.Parse("English", new GameLog());
        var swedish = ShippedTables.Parse("Swedish", new GameLog());
        foreach (var (key, text) in swedish.Where(e => e.Key.StartsWith(HintTexts.CluePrefix, StringComparison.Ordinal) || e.Key.StartsWith(HintTexts.HintPrefix, StringComparison.Ordinal)))
        {
            if (!HintText.IsWebAddress(text))
            {
                // The indexer throws when English lacks the key, so a text found only in Swedish
                // fails too. Addresses are exempt, as both languages may share a page.
                Assert.NotEqual(english[key], text);
            }
        }
    }

    private static IEnumerable<int> PlannedClues() => RoomPlanHints.All.SelectMany(row => row.AllClues());
}
