/*
 * Checks how a PreferenceStore treats values once they are set: defaults, changes of kind,
 * deletion, refused input and the dirty flag. xUnit builds a new instance of the class for each
 * test case, so each case gets its own store over a prefs.json path in its own TempFolder. Several
 * tests call Flush midway to clear IsDirty, so that the flag read afterwards speaks only for the
 * calls that follow.
 */
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Tests.Storage;

public sealed class PreferenceStoreValueTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly PreferenceStore _store;

    public PreferenceStoreValueTests()
    {
        _store = new PreferenceStore(_temp.Combine("prefs.json"), _log);
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void AbsentKeysReadAsDefaults()
    {
        Assert.False(_store.HasKey("Music"));
        Assert.Equal(0, _store.GetInt("Music"));
        Assert.Equal(0f, _store.GetFloat("Music"));
        Assert.Equal("", _store.GetString("Music"));
        Assert.False(_store.IsDirty);
    }

    [Fact]
    public void SettingAnotherKindReplacesTheValue()
    {
        // A key holds one value of one kind, and reading it as another kind gives that kind's
        // default without converting: after SetInt 7, GetFloat returns 0, not 7.
        _store.SetInt("k", 7);
        Assert.Equal(7, _store.GetInt("k"));
        Assert.Equal(0f, _store.GetFloat("k"));
        Assert.Equal("", _store.GetString("k"));

        _store.SetFloat("k", 2.5f);
        Assert.Equal(0, _store.GetInt("k"));
        Assert.Equal(2.5f, _store.GetFloat("k"));

        _store.SetString("k", "seven");
        Assert.Equal(0, _store.GetInt("k"));
        Assert.Equal(0f, _store.GetFloat("k"));
        Assert.Equal("seven", _store.GetString("k"));

        // Same number, different kind: still a change.
        _store.SetInt("n", 1);
        // Clears the flag, so the dirty state below can come only from the change of kind;
        // comparing the numbers alone would find 1 equal to 1.
        _store.Flush();
        _store.SetFloat("n", 1f);
        Assert.True(_store.IsDirty);
        Assert.Equal(0, _store.GetInt("n"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllForgetEveryKind()
    {
        _store.SetInt("i", 1);
        _store.SetFloat("f", 1f);
        _store.SetString("s", "x");
        // Without this flush the three writes above would leave the store dirty, and the check
        // after DeleteKey would prove nothing.
        _store.Flush();

        _store.DeleteKey("i");
        Assert.True(_store.IsDirty);
        Assert.False(_store.HasKey("i"));
        Assert.True(_store.HasKey("f"));

        _store.DeleteAll();
        Assert.False(_store.HasKey("f"));
        Assert.False(_store.HasKey("s"));
        Assert.Equal("", _store.GetString("s"));
    }

    [Fact]
    public void DeletingWhatIsNotThereChangesNothing()
    {
        _store.DeleteKey("nothing");
        _store.DeleteAll();

        Assert.False(_store.IsDirty);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloatsAreRefusedAndTheOldValueStays(float bad)
    {
        _store.SetFloat("TimePlayed", 12.5f);
        _store.Flush();

        // A refused write keeps an existing key's value, creates no entry for a new key and leaves
        // the flag clear.
        _store.SetFloat("TimePlayed", bad);
        _store.SetFloat("Fresh", bad);

        Assert.Equal(12.5f, _store.GetFloat("TimePlayed"));
        Assert.False(_store.HasKey("Fresh"));
        Assert.False(_store.IsDirty);
        Assert.True(_log.Contains("\"TimePlayed\" was not set"));
    }

    [Fact]
    public void TextWithABrokenSurrogateIsRefusedBecauseItCannotBeSavedFaithfully()
    {
        _store.SetString("name", "ok");

        _store.SetString("name", "a\ud800b");
        _store.SetInt("bad\udc00key", 1);

        Assert.Equal("ok", _store.GetString("name"));
        Assert.False(_store.HasKey("bad\udc00key"));
        Assert.True(_log.Contains("broken character pair"));
    }

    [Fact]
    public void ANullStringIsStoredAsEmpty()
    {
        _store.SetString("s", null);

        Assert.True(_store.HasKey("s"));
        Assert.Equal("", _store.GetString("s"));
    }

    [Fact]
    public void SettingTheValueAKeyAlreadyHasDoesNotDirtyTheStore()
    {
        _store.SetInt("i", 3);
        _store.SetFloat("f", 0.1f);
        _store.SetString("s", "åäö");
        _store.Flush();

        _store.SetInt("i", 3);
        _store.SetFloat("f", 0.1f);
        // A separate instance with the same characters, so comparing strings by reference would
        // fail here.
        _store.SetString("s", new string("åäö".AsSpan()));
        Assert.False(_store.IsDirty);

        // 0 and -0 are different stored values.
        _store.SetFloat("zero", 0f);
        _store.Flush();
        // 0f == -0f is true in C#, so that operator alone would miss this change.
        _store.SetFloat("zero", -0f);
        Assert.True(_store.IsDirty);
    }
}
