/*
 * Pins down the in-memory behaviour of PreferenceStore: defaults, one kind per key, ordinal keys,
 * change tracking and null arguments. Each test creates its own store with CreateInMemory, so no
 * file, folder or clean-up is involved.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void Absent_keys_and_keys_of_another_kind_read_as_the_default()
    {
        var store = PreferenceStore.CreateInMemory();
        store.SetInt("count", 5);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Knight");

        Assert.Equal((0, 0f, ""), (store.GetInt("missing"), store.GetFloat("missing"), store.GetString("missing")));
        Assert.Equal((7, 2.5f, "none"), (store.GetInt("missing", 7), store.GetFloat("missing", 2.5f), store.GetString("missing", "none")));
        // Numbers are not converted between kinds: the float 0.5 read as an int gives -1, not 0,
        // and the int 5 read as a float gives -1f, not 5f.
        Assert.Equal((-1, -1f), (store.GetInt("volume", -1), store.GetFloat("count", -1f)));
        Assert.Equal("", store.GetString("count"));
    }

    [Fact]
    public void A_key_holds_one_value_and_has_key_sees_every_kind()
    {
        var store = PreferenceStore.CreateInMemory();
        store.SetInt("k", 3);
        // The second write replaces both value and kind, so GetInt below falls back to 0 while
        // Keys still lists "k" once.
        store.SetString("k", "three");

        Assert.True(store.HasKey("k"));
        Assert.True(store.TryGetKind("k", out var kind));
        Assert.Equal(PreferenceKind.Text, kind);
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(["k"], store.Keys);
    }

    [Fact]
    public void Keys_are_compared_ordinally()
    {
        var store = PreferenceStore.CreateInMemory();
        store.SetInt("vtr.Level", 1);

        Assert.False(store.HasKey("vtr.level"));
    }

    [Fact]
    public void Delete_and_delete_all_remove_values_and_count_as_changes()
    {
        var store = PreferenceStore.CreateInMemory();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Commit clears the change flag, so the flag seen next can come from the deletion alone.
        store.Commit();

        store.DeleteKey("a");
        Assert.True(store.HasUncommittedChanges);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.Commit();

        // The key is already gone, so this deletion changes nothing and must not raise the flag.
        store.DeleteKey("a");
        Assert.False(store.HasUncommittedChanges);

        store.DeleteAll();
        Assert.Empty(store.Keys);
        Assert.Equal(7, store.GetInt("b", 7));
    }

    [Fact]
    public void Null_keys_and_texts_are_refused()
    {
        var store = PreferenceStore.CreateInMemory();

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(null!));
    }
}
