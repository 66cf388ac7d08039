using ArtGen.Output;

namespace ArtGen.Families.Interface;

/// <summary>The interface chrome under UI/ (catalogued in its README) and the settings screen's switches, icons and flags.</summary>
sealed class InterfaceFamily : ISpriteFamily
{
    public string Name => "ui";

    public IEnumerable<Sprite> Sprites()
        => Panels.Sprites().Concat(Controls.Sprites()).Concat(Bars.Sprites()).Concat(Effects.Sprites()).Concat(Counters.Sprites()).Concat(Icons.Sprites()).Concat(SettingsArt.Sprites());
}
