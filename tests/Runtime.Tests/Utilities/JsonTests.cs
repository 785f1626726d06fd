/*
 * Round-trips objects through Utility.Json with DefaultJsonHelper installed, and checks the
 * exceptions that bad input or a missing helper gives. The helper is static state, and xUnit
 * builds a new instance for each test, so the constructor installs it again even after the failure
 * test has set it to null. The private nested types supply the shapes to serialise: public and
 * readonly fields, init-only and get-only properties and a private setter.
 */
using System.Text.Json;

namespace Vorlan.Tests;

public class JsonTests
{
    public JsonTests() => Utility.Json.SetJsonHelper(new DefaultJsonHelper());

    [Fact]
    public void Fields_and_properties_come_back_and_Chinese_stays_readable()
    {
        // JSON has no number for infinity, so Best needs a special form that also reads back.
        var hero = new Hero { Name = "金币", Place = new(1, 2), Best = float.PositiveInfinity };

        var json = Utility.Json.ToJson(hero);

        Assert.Contains("\"Name\":\"金币\"", json);
        // Hero is a record, so this compares its fields as well as Best by value.
        Assert.Equal(hero, Utility.Json.ToObject<Hero>(json));
        Assert.Equal(hero, Utility.Json.ToObject(typeof(Hero), json));
    }

    [Fact]
    public void Members_that_only_the_type_itself_sets_come_back_too()
    {
        // Gems becomes 5 + 7 = 12 in this constructor only.
        var purse = new Purse(5, 7, new Reward(3));

        var json = Utility.Json.ToJson(purse);

        Assert.Equal("""{"Coins":5,"Level":7,"Gems":12,"Bonus":{"Stars":3}}""", json);
        var back = Assert.IsType<Purse>(Utility.Json.ToObject(typeof(Purse), json));
        Assert.Equal((5, 7, 12, 3), (back.Coins, back.Level, back.Gems, back.Bonus.Stars));
        Assert.Equal(json, Utility.Json.ToJson(Utility.Json.ToObject<Purse>(json)));
    }

    [Fact]
    public void Failures_arrive_as_the_frameworks_exception()
    {
        var wrapped = Assert.Throws<VorlanFrameworkException>(() => Utility.Json.ToObject<Hero>("{"));
        Assert.StartsWith("Can not convert to object with exception '", wrapped.Message);
        Assert.IsType<JsonException>(wrapped.InnerException);
        Raises.Framework("Object type is invalid.", () => Utility.Json.ToObject(null!, "{}"));

        // The type is null here as well, so the message shows that the helper is checked before
        // the type.
        Utility.Json.SetJsonHelper(null);
        Raises.Framework("JSON helper is invalid.", () => Utility.Json.ToObject(null!, "{}"));
    }

    private sealed class Purse
    {
        public readonly int Gems;
        public readonly Reward Bonus;

        public Purse()
        {
        }

        public Purse(int coins, int level, Reward bonus)
        {
            Coins = coins;
            Level = level;
            Gems = coins + level;
            Bonus = bonus;
        }

        public int Coins { get; private set; }

        public int Level { get; }
    }

    private readonly struct Reward(int stars)
    {
        public readonly int Stars = stars;
    }

    private sealed record Hero
    {
        public string? Name;
        public Vector2 Place;

        public float Best { get; init; }
    }
}
