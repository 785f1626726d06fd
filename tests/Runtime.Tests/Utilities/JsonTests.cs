using System.Text.Json;

namespace Vorlan.Tests;

public class JsonTests
{
    public JsonTests() => Utility.Json.SetJsonHelper(new DefaultJsonHelper());

    [Fact]
    public void Fields_and_properties_come_back_and_Chinese_stays_readable()
    {
        var hero = new Hero { Name = "金币", Place = new(1, 2), Best = float.PositiveInfinity };

        var json = Utility.Json.ToJson(hero);

        Assert.Contains("\"Name\":\"金币\"", json);
        Assert.Equal(hero, Utility.Json.ToObject<Hero>(json));
        Assert.Equal(hero, Utility.Json.ToObject(typeof(Hero), json));
    }

    [Fact]
    public void Failures_arrive_as_the_frameworks_exception()
    {
        var wrapped = Assert.Throws<VorlanFrameworkException>(() => Utility.Json.ToObject<Hero>("{"));
        Assert.StartsWith("Can not convert to object with exception '", wrapped.Message);
        Assert.IsType<JsonException>(wrapped.InnerException);
        Raises.Framework("Object type is invalid.", () => Utility.Json.ToObject(null!, "{}"));

        Utility.Json.SetJsonHelper(null);
        Raises.Framework("JSON helper is invalid.", () => Utility.Json.ToObject(null!, "{}"));
    }

    private sealed record Hero
    {
        public string? Name;
        public Vector2 Place;

        public float Best { get; init; }
    }
}
