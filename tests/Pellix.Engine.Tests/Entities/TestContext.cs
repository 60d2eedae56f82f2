/*
 * Supplies the context, entity, components and matchers that the entity tests share. TestEntity's
 * helpers take a component from the pool, or make one when the pool has none, fill it in and hand
 * it to the entity. The indices in TestContext tie it all together: the entity uses them to reach
 * its components and the matchers to select entities.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

/// <summary>A small context written by hand: a value component at 0, a flag at 1, a key at 2.</summary>
internal sealed class TestContext()
    : Context<TestEntity>(3, 0, new ContextInfo("Test", ["Value", "Flag", "Key"], [typeof(ValueComponent), typeof(FlagComponent), typeof(KeyComponent)]), static entity => new SafeReferenceCounter(entity), static () => new TestEntity())
{
    /// <summary>
    /// These indices must follow the order of the names and types passed to the base constructor,
    /// and their number must equal its first argument, 3.
    /// </summary>
    public const int Value = 0;
    public const int Flag = 1;
    public const int Key = 2;
}

internal sealed class TestEntity : Entity
{
    public void ReplaceValue(int value)
    {
        var component = PopComponent(TestContext.Value) as ValueComponent ?? new ValueComponent();
        // Set before the component is handed over, because group handlers run inside
        // ReplaceComponent and read the value there.
        component.value = value;
        ReplaceComponent(TestContext.Value, component);
    }

    public void AddValue(int value)
    {
        // A pooled component still carries its old value, so it is overwritten before use.
        var component = PopComponent(TestContext.Value) as ValueComponent ?? new ValueComponent();
        component.value = value;
        AddComponent(TestContext.Value, component);
    }

    public void ReplaceKey(string key)
    {
        var component = PopComponent(TestContext.Key) as KeyComponent ?? new KeyComponent();
        component.key = key;
        ReplaceComponent(TestContext.Key, component);
    }

    /// <summary>
    /// Throws EntitiesException when the entity has no value component, as GetComponent does.
    /// </summary>
    public int Value => ((ValueComponent)GetComponent(TestContext.Value)).value;
}

internal sealed class ValueComponent : IComponent
{
    public int value;
}

internal sealed class FlagComponent : IComponent;

internal sealed class KeyComponent : IComponent
{
    public string key = "";
}

internal static class TestMatchers
{
    public static readonly IMatcher<TestEntity> Value = Matcher<TestEntity>.AllOf(TestContext.Value);
    public static readonly IMatcher<TestEntity> Flag = Matcher<TestEntity>.AllOf(TestContext.Flag);
    public static readonly IMatcher<TestEntity> Key = Matcher<TestEntity>.AllOf(TestContext.Key);
}
