/*
 * Guards KeyMap's translation from game keys to keyboard keys: one test walks the whole Key enum
 * for missing or shared keys, the other checks sample pairs exactly.
 */
using Raylib_cs;
using Stonewake.Desktop.Input;
using Stonewake.Engine.Input;

namespace Stonewake.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasItsOwnKeyboardKey()
    {
        var used = new Dictionary<KeyboardKey, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
            {
                continue;
            }
            var primary = KeyMap.Primary(key);
            Assert.NotEqual(KeyboardKey.Null, primary);
            // Primaries and alternates share this dictionary, so a clash between one key's
            // alternate and another's primary is caught as well.
            Assert.True(used.TryAdd(primary, key), $"{key} and {used.GetValueOrDefault(primary)} share {primary}");
            var alternate = KeyMap.Alternate(key);
            // Null means no alternate; recording it would make two such keys appear to clash.
            if (alternate != KeyboardKey.Null)
            {
                Assert.True(used.TryAdd(alternate, key), $"{key} and {used.GetValueOrDefault(alternate)} share {alternate}");
            }
        }
    }

    /// <summary>
    /// The first test would pass if two keys were swapped; these fixed pairs would not.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A, KeyboardKey.Null)]
    [InlineData(Key.Z, KeyboardKey.Z, KeyboardKey.Null)]
    [InlineData(Key.Digit0, KeyboardKey.Zero, KeyboardKey.Kp0)]
    [InlineData(Key.Digit7, KeyboardKey.Seven, KeyboardKey.Kp7)]
    [InlineData(Key.F12, KeyboardKey.F12, KeyboardKey.Null)]
    [InlineData(Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter)]
    [InlineData(Key.LeftShift, KeyboardKey.LeftShift, KeyboardKey.RightShift)]
    [InlineData(Key.Escape, KeyboardKey.Escape, KeyboardKey.Null)]
    public void MapsKeysByName(Key key, KeyboardKey primary, KeyboardKey alternate)
    {
        Assert.Equal(primary, KeyMap.Primary(key));
        Assert.Equal(alternate, KeyMap.Alternate(key));
    }
}
