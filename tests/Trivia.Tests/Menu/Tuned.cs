using System.Reflection;

namespace Trivia.Tests.Menu;

/// <summary>Sets a designer record's field in a test, as a designer would edit the record file.</summary>
static class Tuned
{
    public static T With<T>(this T record, string field, object value) where T : class
    {
        typeof(T).GetProperty(field, BindingFlags.Public | BindingFlags.Instance)!.SetValue(record, value);
        return record;
    }
}
