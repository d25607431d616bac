/*
 * Checks the analytics layer on two sides: a service that forwards each call to a list of
 * providers, and a hook that turns game events into calls on an injected platform. The first tests
 * use recording providers and count or compare what reached them, which shows where the service
 * filters input and in what order it forwards. The later ones compare platform calls, the event
 * name tables and the formatted log line with exact values.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Analytics;

public sealed class AnalyticsFacadeTests
{
    /// <summary>
    /// The second number is the total over both providers, so 2 means one call each. The year 1900
    /// itself is accepted.
    /// </summary>
    [Theory]
    [InlineData(1899, 0)]
    [InlineData(1900, 2)]
    [InlineData(1987, 2)]
    public void A_birth_year_before_1900_reaches_no_provider(int year, int reached)
    {
        var (service, first, second) = TwoProviders();

        service.SetBirthYear(year);

        Assert.Equal(reached, first.Calls.Count + second.Calls.Count);
    }

    /// <summary>
    /// Null and the empty string have to be stopped in the service, so providers can take a gender
    /// that isn't empty.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("f", 2)]
    public void An_empty_gender_reaches_no_provider(string? gender, int reached)
    {
        var (service, first, second) = TwoProviders();

        service.SetGender(gender);

        Assert.Equal(reached, first.Calls.Count + second.Calls.Count);
    }

    [Fact]
    public void Every_provider_gets_the_same_dictionary_in_binding_order()
    {
        // Both providers write their id to this one list, which makes the order between them
        // visible; their separate call lists couldn't show it.
        var order = new List<string>();
        var first = new RecordingProvider("a", order);
        var second = new RecordingProvider("b", order);
        var service = new AnalyticsService([first, second]);
        var parameters = new Dictionary<string, object> { ["k"] = 1 };

        service.LogEvent("evt", parameters);

        Assert.Equal(["a", "b"], order);
        // The dictionary is passed on without a copy, so a change made to it by one provider would
        // be seen by the next.
        Assert.Same(parameters, first.LastParameters);
        Assert.Same(parameters, second.LastParameters);
    }

    [Fact]
    public void A_failing_provider_stops_the_call_before_the_later_ones()
    {
        var later = new RecordingProvider("later");
        // The failing provider comes first on purpose: the service lets its exception through, so
        // the later one is never called.
        var service = new AnalyticsService([new RecordingProvider("failing") { Fails = true }, later]);

        Assert.Throws<InvalidOperationException>(() => service.LogEvent("evt", "k", 2f));
        Assert.Empty(later.Calls);
    }

    [Fact]
    public void Without_providers_every_call_returns_at_once()
    {
        var service = new AnalyticsService([]);

        // An empty provider list is a valid setup, and the test passes as long as none of these
        // calls throws.
        service.LogEvent("evt");
        service.SetPlayerParameter("k", true, setOnce: false);
        service.OnApplicationPause(true);
    }

    [Fact]
    public void The_name_tables_keep_their_spelling()
    {
        // The values are compared letter for letter, so a change of case or spelling in a table
        // fails here.
        Assert.Equal(("none", "iOS_version", "on_app_quit", "on_app_pause", "on_app_focus"),
            (CommonEvents.NONE, CommonEvents.IOS_VERSION, CommonEvents.ON_QUIT, CommonEvents.ON_PAUSE, CommonEvents.ON_FOCUS));
        Assert.Equal(("newLevel", "round_currencies_gained", "placement", "shopitem_purchase_succesfull"),
            (KelmoEvents.NEW_LEVEL, KelmoEvents.ROUND_CURR_GAINED, KelmoEvents.AD_PLACEMENT, KelmoEvents.SHOP_ITEM_PURCHASE_SUCCESFULL));
        // GetFields counts the public fields, constants included, so adding or removing a name
        // means updating the number.
        Assert.Equal(39, typeof(CommonEvents).GetFields().Length);
        Assert.Equal(33, typeof(KelmoEvents).GetFields().Length);
        Assert.Equal("emptyProvider", new EmptyAnalyticsProvider().Id);
    }

    [Fact]
    public void The_hook_passes_each_operation_to_one_platform_call()
    {
        var platform = new RecordingAnalyticsPlatform();
        var service = new MarliskAnalyticsService();
        // The hook receives its platform by injection, so the binding and the build have to come
        // before Inject, and Inject before the first event.
        Vantrel.Injection.InjectionContainer container = new();
        container.Bind<IAnalyticsPlatform>().ToInstance(platform);
        container.Build();
        container.Inject(service);

        // This overload takes no completion flag, and the platform must see the level as
        // completed.
        service.OnGameFinished("Level: 1", 5f);
        service.OnGameFinished("Level: 1", levelFinished: false, 6f);
        // With properties the recorded level name is null. The keys are added as b, then a, so the
        // expected "b=2,a=1" proves that insertion order is kept and not sorted.
        service.OnGameFinished("Level: 1", levelFinished: true, 7f, new OrderedDictionary<string, object> { ["b"] = 2, ["a"] = 1 });
        service.TrackCustomEvent("OnItemSkip: ", new OrderedDictionary<string, string> { ["z"] = "1", ["y"] = "2" });
        service.TrackCustomEvent("plain");

        // Assert.Collection needs exactly one call per check, in order, so an operation that made
        // two platform calls or none would fail.
        Assert.Collection(
            platform.Calls,
            c => Assert.Equal(("Level: 1", (bool?)true, (float?)5f), (c.LevelName, c.Completed, c.Score)),
            c => Assert.Equal(("Level: 1", (bool?)false, (float?)6f), (c.LevelName, c.Completed, c.Score)),
            c => Assert.Equal((null, (bool?)true, (float?)7f, "b=2,a=1"), (c.LevelName, c.Completed, c.Score, string.Join(",", c.Pairs))),
            c => Assert.Equal(("OnItemSkip: ", "z=1,y=2"), (c.Name, string.Join(",", c.Pairs))),
            c => Assert.Equal(("plain", false), (c.Name, c.HasProperties)));
    }

    [Fact]
    public void The_log_line_names_the_event_and_its_values_in_the_invariant_culture()
    {
        // The score is printed before the dictionary's entries. Strings are quoted and numbers are
        // not, so the text 2 becomes "2" while 1.5f stays 1.5, with a point whatever the machine's
        // culture.
        var line = LogAnalyticsPlatform.Format("\"PlayerAttack: \"", new OrderedDictionary<string, object> { ["EnemyHealthLeft"] = "2", ["x"] = 1.5f }, ("score", 12.25f));

        Assert.Equal("Analytics \"PlayerAttack: \": score=12.25, EnemyHealthLeft=\"2\", x=1.5", line);
    }

    /// <summary>
    /// The providers are returned along with the service so that a test can read what each one
    /// recorded.
    /// </summary>
    private static (AnalyticsService Service, RecordingProvider First, RecordingProvider Second) TwoProviders()
    {
        var first = new RecordingProvider("a");
        var second = new RecordingProvider("b");
        return (new AnalyticsService([first, second]), first, second);
    }

    /// <summary>
    /// Notes which calls arrive and drops most arguments: events are logged by name, player
    /// properties by key and the remaining calls by a fixed word.
    /// </summary>
    private sealed class RecordingProvider(string id, List<string>? order = null) : IAnalyticsProvider
    {
        public List<string> Calls { get; } = [];

        public bool Fails { get; init; }

        /// <summary>
        /// Set only by the dictionary overload, and kept as the same reference so that identity can
        /// be checked.
        /// </summary>
        public Dictionary<string, object>? LastParameters { get; private set; }

        public string Id => id;

        public void SetGender(string gender) => Record(nameof(SetGender));

        public void SetBirthYear(int age) => Record(nameof(SetBirthYear));

        public void LogEvent(string evt) => Record(evt);

        public void LogEvent(string evt, string paramKey, string paramValue) => Record(evt);

        public void LogEvent(string evt, string paramKey, float paramValue) => Record(evt);

        public void LogEvent(string evt, string paramKey, int paramValue) => Record(evt);

        public void LogEvent(string evt, Dictionary<string, object> parameters)
        {
            LastParameters = parameters;
            Record(evt);
        }

        public void SetPlayerProperty(string key, string value, bool setOnce) => Record(key);

        public void SetPlayerProperty(string key, int value, bool setOnce) => Record(key);

        public void SetPlayerProperty(string key, float value, bool setOnce) => Record(key);

        public void SetPlayerProperty(string key, bool value, bool setOnce) => Record(key);

        public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) => Record(evt);

        public void OnApplicationFocus(bool hasFocus) => Record("focus");

        public void OnApplicationPause(bool pauseStatus) => Record("pause");

        private void Record(string call)
        {
            // Failing comes before anything is logged, so a call that throws leaves no trace in
            // Calls or in the shared order.
            if (Fails)
            {
                throw new InvalidOperationException("provider failed");
            }

            Calls.Add(call);
            // The shared list is optional; it gets the provider's id, not the call, because only
            // the sequence of providers matters there.
            order?.Add(id);
        }
    }
}
