namespace Trivia.Platform.UI;

/// <summary>Named shader parameters of a picture; the renderer knows "_FadeAmount" (dissolve, 0 to 1).</summary>
public sealed class Material
{
    public const string FadeAmount = "_FadeAmount";

    readonly Dictionary<string, float> _floats = [];

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public bool HasProperty(string name) => _floats.ContainsKey(name);
}
