using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>Puts an owned hero at a given level or talent value straight in the database, to start a case from there.</summary>
public static class HeroEdits
{
    public static Task SetLevelAsync(IGameDatabase database, string playerId, string heroId, int level) =>
        database.WriteAsync(work => work.ExecuteAsync("UPDATE heroes SET level = @l, exp = @e WHERE player_id = @p AND hero_id = @h",
            ("@l", (long)level), ("@e", (long)ExperienceCurve.MinExp(level)), ("@p", playerId), ("@h", heroId)), CancellationToken.None);

    public static Task SetTalentAsync(IGameDatabase database, string playerId, string heroId, string talent, float value)
    {
        // the column is picked from the four known talents of the tests, not from outside input
        var column = talent switch
        {
            WireKeys.TalentType.NormAtkDmg => "norm_atk_dmg",
            WireKeys.TalentType.SpecAtkDmg => "spec_atk_dmg",
            WireKeys.TalentType.CritChance => "crit_chance",
            _ => "spell_regen",
        };
        return database.WriteAsync(work => work.ExecuteAsync($"UPDATE heroes SET {column} = @v WHERE player_id = @p AND hero_id = @h",
            ("@v", (double)value), ("@p", playerId), ("@h", heroId)), CancellationToken.None);
    }
}
