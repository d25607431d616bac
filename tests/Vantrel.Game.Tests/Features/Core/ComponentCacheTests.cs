/*
 * Shows that ComponentCache answers from memory, even when the scene object has changed since.
 * GetComponent remembers its first answer per object and component type, while CacheComponent and
 * GetAndCacheComponent replace it. xUnit gives each test its own cache and object.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Core;

public sealed class ComponentCacheTests
{
    private readonly ComponentCache _cache = new();
    private readonly SceneObject _object = new("cached");

    [Fact]
    public void A_missing_component_stays_missing_until_it_is_cached_again()
    {
        Assert.Null(_cache.GetComponent<EnableOnGameState>(_object));
        var added = _object.AddComponent<EnableOnGameState>();
        // The null found before is itself a cached answer, so a component added later stays unseen
        // until it is cached explicitly.
        Assert.Null(_cache.GetComponent<EnableOnGameState>(_object));

        _cache.CacheComponent<EnableOnGameState>(_object);

        Assert.Same(added, _cache.GetComponent<EnableOnGameState>(_object));
    }

    [Fact]
    public void A_found_component_is_answered_from_the_cache_after_it_is_gone()
    {
        var first = _object.AddComponent<EnableOnGameState>();
        Assert.Same(first, _cache.GetComponent<EnableOnGameState>(_object));

        first.Destroy();

        Assert.Same(first, _cache.GetComponent<EnableOnGameState>(_object));
        // GetAndCacheComponent looks at the object again, so it notices that the component is gone
        // where GetComponent did not.
        Assert.Null(_cache.GetAndCacheComponent<EnableOnGameState>(_object));
    }

    [Fact]
    public void Entries_are_kept_per_object_and_per_type()
    {
        var other = new SceneObject("other");
        var state = _object.AddComponent<EnableOnGameState>();
        var button = other.AddComponent<GameStateButton>();
        var given = new GameStateButton();

        // This button is never added to the object, so getting it back shows that a handed-in
        // instance is stored without a search.
        _cache.CacheComponent(_object, given);

        Assert.Same(state, _cache.GetComponent<EnableOnGameState>(_object));
        Assert.Same(given, _cache.GetComponent<GameStateButton>(_object));
        Assert.Same(button, _cache.GetComponent<GameStateButton>(other));
        Assert.Null(_cache.GetComponent<EnableOnGameState>(other));
    }
}
