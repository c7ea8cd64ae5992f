/*
 * Fixes the JSON form of saved data by writing and reading one sample class, Saved. The tests
 * compare the exact text, then read back both full and partial input, with the field initialisers
 * of Saved acting as the defaults.
 */
using Farsight.Engine.Storage;

namespace Farsight.Engine.Tests.Storage;

public class JsonDataTests
{
    public class Saved
    {
        public int coins = 100;
        /// <summary>
        /// The first whole number a double cannot hold; on a way through double it would come back
        /// as 9007199254740992.
        /// </summary>
        public long diamonds = 9007199254740993; // 2^53 + 1
        public ulong stamp = 18446744073709551615;
        public string name = "狙击手";
        public List<int> grid = new() { 1, -2 };
        public Dictionary<int, int> bought = new() { [1] = 3, [40] = 0 };
        public bool music = true;
        public float volume = 0.75f;
        /// <summary>
        /// A property without a setter; the expected text below has no entry for it.
        /// </summary>
        public int Derived => coins * 2;
    }

    [Fact]
    public void Fields_in_order_exact_longs_int_keys_and_plain_chinese()
    {
        var json = JsonData.ToJson(new Saved());
        // The exact text fixes the field order, the int keys written as strings, and the Chinese
        // name left unescaped.
        Assert.Equal("{\"coins\":100,\"diamonds\":9007199254740993,\"stamp\":18446744073709551615,\"name\":\"狙击手\","
                     + "\"grid\":[1,-2],\"bought\":{\"1\":3,\"40\":0},\"music\":true,\"volume\":0.75}", json);
        var back = JsonData.FromJson<Saved>(json);
        Assert.Equal(9007199254740993, back.diamonds);
        Assert.Equal(3, back.bought[1]);
    }

    [Fact]
    public void Missing_members_keep_constructor_defaults()
    {
        // The "unknown" member is skipped without an error, and the fields not named keep their
        // initial values.
        var back = JsonData.FromJson<Saved>("{\"coins\":5,\"unknown\":1}");
        Assert.Equal(5, back.coins);
        Assert.Equal("狙击手", back.name);
        Assert.Equal(0.75f, back.volume);
    }

    [Fact]
    public void Text_that_does_not_parse_throws()
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonData.FromJson<Saved>("{\"coins\":"));
    }
}
