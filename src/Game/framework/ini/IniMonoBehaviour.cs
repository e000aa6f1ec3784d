using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Ini;

/// <summary>A component whose <see cref="IniConfig"/> fields are filled from the INI tuning file when it is created.</summary>
public abstract class IniMonoBehaviour : Component
{
    /// <summary>Subclasses that override this call it first, so their own set-up sees the tuned values.</summary>
    protected override void Awake() => FillFromIni();

    /// <summary>Fills the marked fields from the file, when one has been read; a field whose text is empty keeps its value.</summary>
    protected void FillFromIni()
    {
        if (IniParams.isInitializedMain)
        {
            IniFieldFiller.Fill(this, IniParams.GetDataMain);
        }
    }
}
