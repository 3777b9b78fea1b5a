/*
 * Builds a GameData by reflection and compares two object trees the same way, so a field added to
 * a record is covered without a change here. Populated calls Fill, which asks Value for each
 * public field, and Value calls Fill again for nested records. One counter is passed by reference
 * through all of them, so no two numbers or texts are alike. AssertSame walks both trees together
 * and adds each step to the path it reports.
 */
using System.Collections;
using System.Reflection;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Saved games with every field set, and a field-by-field comparison.</summary>
internal static class SaveFixture
{
    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>A saved game whose every field, and every field of its records, differs from a new one.</summary>
    public static GameData Populated()
    {
        // The counter only rises from here, so no int comes out as 0 or 1, the values less_level
        // and current_level have in a new game.
        var counter = 7;
        return (GameData)Fill(typeof(GameData), ref counter);
    }

    private static object Fill(Type type, ref int counter)
    {
        // The type needs a constructor without parameters. The values it sets are passed on as
        // current, which the bool case needs.
        var fresh = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(Fields))
        {
            field.SetValue(fresh, Value(field.FieldType, field.Name, field.GetValue(fresh), ref counter));
        }
        return fresh;
    }

    private static object Value(Type type, string name, object? current, ref int counter)
    {
        if (type == typeof(int)) return counter++;
        // Flips what the constructor set: music_box is true in a new game and becomes false.
        // Current must not be null, so this serves fields but not bool entries of a list or map.
        if (type == typeof(bool)) return !(bool)current!;
        // Quotes, markup, a backslash and Chinese: the texts a writer most easily gets wrong.
        if (type == typeof(string)) return $"{name}<{counter++}>&\"\\英雄";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // Works for int keys only. 101 goes in before 13 so that a writer or reader sorting by
            // number is noticed.
            var map = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var key in new[] { 101, 13 })
                map.Add(key, Value(type.GenericTypeArguments[1], name, null, ref counter));
            return map;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < 2; i++)
                list.Add(Value(type.GenericTypeArguments[0], name, null, ref counter));
            return list;
        }
        // Any other type is taken as a record and filled in turn, until its fields are plain
        // values.
        return Fill(type, ref counter);
    }

    /// <summary>Fails naming the first field path whose values differ.</summary>
    public static void AssertSame(object? expected, object? actual, string path = "GameData")
    {
        // Strings stop here with the primitives, since they have no public fields to walk. A null
        // matches only another null.
        if (expected == null || actual == null || expected is string || expected.GetType().IsPrimitive)
        {
            Assert.True(Equals(expected, actual), $"{path}: expected {Show(expected)}, found {Show(actual)}");
            return;
        }
        if (expected is IDictionary em)
        {
            var am = (IDictionary)actual;
            // The order of the keys counts, not just the set. Equal keys also make the lookups in
            // the next line certain to find their entry.
            Assert.True(em.Keys.Cast<object>().SequenceEqual(am.Keys.Cast<object>()), $"{path}: keys differ");
            foreach (var key in em.Keys) AssertSame(em[key], am[key], $"{path}[{key}]");
            return;
        }
        if (expected is IList el)
        {
            var al = (IList)actual;
            Assert.True(el.Count == al.Count, $"{path}: {el.Count} entries expected, {al.Count} found");
            for (var i = 0; i < el.Count; i++) AssertSame(el[i], al[i], $"{path}[{i}]");
            return;
        }
        // Must come before the fields are read: a field of one type cannot be read from an object
        // of an unrelated type.
        Assert.Equal(expected.GetType(), actual.GetType());
        foreach (var field in expected.GetType().GetFields(Fields))
            AssertSame(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
    }

    /// <summary>
    /// The quotes tell an empty text, shown as '', from null.
    /// </summary>
    private static string Show(object? value) => value == null ? "null" : $"'{value}'";
}
