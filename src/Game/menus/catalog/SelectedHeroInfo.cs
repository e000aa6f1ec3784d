/*
 * Writes the selected hero's name, level and stats into the labels beside its figure. Init copies
 * the values as text, so it has to be called again after the hero's level or stats change.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The selected hero's name, level and stats beside its figure.</summary>
public sealed class SelectedHeroInfo : Component
{
    public Label HeroName = null!;
    public Label LevelName = null!;
    public Label LevelValue = null!;
    public Label AtkName = null!;
    public Label AtkValue = null!;
    public Label DefName = null!;
    public Label DefValue = null!;
    public Label HpName = null!;
    public Label HpValue = null!;

    public void Init(HeroCatalogElement hero)
    {
        // Captions are read from the application strings on each call, so they match the texts
        // loaded at that time.
        var texts = Global.ApplicationStrings.Catalog;
        Set(HeroName, hero.Name);
        Set(LevelName, texts.LevelName);
        Set(LevelValue, hero.Stats.Level.ToString(CultureInfo.InvariantCulture));
        Set(AtkName, texts.AtkName);
        Set(AtkValue, hero.Stats.Atk.ToString(CultureInfo.InvariantCulture));
        Set(DefName, texts.DefName);
        Set(DefValue, hero.Stats.Def.ToString(CultureInfo.InvariantCulture));
        Set(HpName, texts.HpName);
        Set(HpValue, hero.Stats.Hp.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Showing the label along with setting its text brings back one that was hidden before.
    /// </summary>
    private static void Set(Label label, string text)
    {
        UserInterface.SetText(label, text);
        UserInterface.Show(label, true);
    }
}
