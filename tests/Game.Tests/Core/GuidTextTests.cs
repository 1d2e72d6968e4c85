/// <summary>
/// Checks that GuidText.New gives lowercase hex text in the usual grouping, and that the same seed
/// repeats it.
/// </summary>
public sealed class GuidTextTests
{
    [Fact]
    public void A_new_uid_is_36_characters_of_lowercase_hex_in_8_4_4_4_12_groups()
    {
        var random = new SceneRandom(3);
        for (int i = 0; i < 50; i++) Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", GuidText.New(random));
    }

    [Fact]
    public void Uids_differ_from_each_other_and_repeat_with_the_same_seed()
    {
        var first = new SceneRandom(9);
        var second = new SceneRandom(9);
        string a = GuidText.New(first), b = GuidText.New(first);
        Assert.NotEqual(a, b);
        Assert.Equal(a, GuidText.New(second));
        // The new item draws its uid from the same generator, so it gets the second value of the
        // sequence.
        Assert.Equal(b, new OwnedItem(second).uid);
    }
}
