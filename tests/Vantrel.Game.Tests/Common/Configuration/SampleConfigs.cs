/*
 * Declares the small classes that loader tests read from JSON, covering scalars, enums,
 * collections, nested objects and references to assets, sprites and templates. SampleLevel gathers
 * most of these field types in one class, and its initialisers are the values a field has before a
 * file sets it. Validate is where a class checks its own values, and ThrowingValidation fails
 * there with an ordinary exception. AbstractConfig and NoDefaultConstructor cannot be created with
 * a plain parameterless constructor call.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Configuration;

public enum SampleElement
{
    Fire,
    Water,
    Earth,
}

/// <summary>
/// The values are powers of two so that they combine: Small with Shiny is 3.
/// </summary>
[Flags]
public enum SampleTags
{
    None = 0,
    Small = 1,
    Shiny = 2,
}

/// <summary>A plain object written inline in assets.</summary>
public class SampleStats : IValidatedConfig
{
    public int maxHP = 10;
    public float speed = 1f;

    public void Validate(ConfigValidator check) => check.AtLeast(nameof(maxHP), maxHP, 1);
}

public class SampleItem
{
    public string name = "";
    public int points;
    public SampleElement element;
    public SampleTags tags;
    public SampleItem? upgrade;
    public string? note;
    /// <summary>
    /// Being readonly, it can be set only by the initialiser or a constructor, so ordinary code
    /// cannot assign it afterwards.
    /// </summary>
    public readonly int fixedValue = 5;
}

public class SampleLevel : IValidatedConfig
{
    public List<SampleItem> items = [];
    public SampleItem[] bonus = [];
    public IReadOnlyList<SampleStats> waves = [];
    public SampleStats stats = new();
    public Vector2 bounds = new(1f, 2f);
    public Vector3 offset;
    public Vector2Int cell;
    public Dictionary<SampleElement, int> weights = [];
    public Dictionary<string, List<SampleItem>> groups = [];
    public int? limit = 3;
    public long score;
    public double ratio;
    public bool looping;
    public SampleSprite? icon;
    public Template? boss;
    public string template = "";
    public int stepCount = 1;
    public List<SampleSlot> slots = [];

    /// <summary>
    /// Four steps give 0.25. Zero would give infinity, not an exception, as this is a float
    /// division; Validate asks for at least 1.
    /// </summary>
    public float StepLength => 1f / stepCount;

    public void Validate(ConfigValidator check)
    {
        check.AtLeast(nameof(stepCount), stepCount, 1);
        check.Names<Template>(nameof(template), template);
    }
}

/// <summary>An item placed at a cell; the item must be given.</summary>
public class SampleSlot
{
    /// <summary>
    /// The null! only quiets the compiler; the field really is null until something assigns it.
    /// </summary>
    public SampleItem item = null!;
    public Vector2Int position;
}

/// <summary>A configuration list that holds assets of any class, as a set of configurations does.</summary>
public class SampleBundle
{
    public List<object> configs = [];
}

public class ThrowingValidation : IValidatedConfig
{
    public int value;

    public void Validate(ConfigValidator check) => throw new InvalidOperationException("value cannot be checked");
}

/// <summary>Something named outside the assets, as a sprite is.</summary>
public sealed class SampleSprite(string name)
{
    public string Name { get; } = name;
}

public abstract class AbstractConfig
{
}

public class NoDefaultConstructor(int value)
{
    public int Value { get; } = value;
}
