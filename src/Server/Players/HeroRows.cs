/*
 * Maps the heroes table to OwnedHero and back. Reads go from ListQuery or FindQuery through Read,
 * writes go through Values, and all of them rely on the column order in Columns. Every operation
 * runs on the caller's DbWork, so the caller decides the transaction.
 */
using System.Data.Common;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

public static class HeroRows
{
    /// <summary>
    /// The order is a contract: Read uses it as ordinals 0 to 12 and InsertAsync lists its
    /// parameters in the same sequence. A column added in the middle shifts every later ordinal.
    /// </summary>
    private const string Columns =
        "hero_id, level, exp, atk, hp, def, norm_atk_dmg, spec_atk_dmg, crit_chance, spell_regen, skin_aura, skin_attack, skin_spell";

    public static Statement ListQuery(string playerId) => new($"SELECT {Columns} FROM heroes WHERE player_id = @p ORDER BY hero_id", ("@p", playerId));

    public static Statement FindQuery(string playerId, string heroId) =>
        new($"SELECT {Columns} FROM heroes WHERE player_id = @p AND hero_id = @h", ("@p", playerId), ("@h", heroId));

    public static Task<List<OwnedHero>> ListAsync(DbWork work, string playerId)
    {
        var query = ListQuery(playerId);
        return work.QueryAsync(query.Sql, Read, query.Args);
    }

    /// <summary>
    /// Gives null when the player does not own the hero.
    /// </summary>
    public static Task<OwnedHero?> FindAsync(DbWork work, string playerId, string heroId)
    {
        var query = FindQuery(playerId, heroId);
        return work.QuerySingleAsync(query.Sql, Read, query.Args);
    }

    public static Task InsertAsync(DbWork work, string playerId, OwnedHero hero) =>
        work.ExecuteAsync(
            $"INSERT INTO heroes (player_id, {Columns}) VALUES (@p, @h, @level, @exp, @atk, @hp, @def, @na, @sa, @cc, @sr, @aura, @attack, @spell)",
            Values(playerId, hero));

    /// <summary>
    /// Changes an existing row only; for a hero the player does not own, the WHERE clause matches
    /// nothing and no row is created.
    /// </summary>
    public static Task UpdateAsync(DbWork work, string playerId, OwnedHero hero) =>
        work.QueueAsync(
            "UPDATE heroes SET level = @level, exp = @exp, atk = @atk, hp = @hp, def = @def, norm_atk_dmg = @na, spec_atk_dmg = @sa, " +
            "crit_chance = @cc, spell_regen = @sr, skin_aura = @aura, skin_attack = @attack, skin_spell = @spell " +
            "WHERE player_id = @p AND hero_id = @h",
            Values(playerId, hero));

    /// <summary>
    /// Serves both INSERT and UPDATE, so the parameter names must suit both statements. Integers
    /// are widened to long and flags become 1 or 0, matching the GetInt64 calls in Read.
    /// </summary>
    private static (string, object?)[] Values(string playerId, OwnedHero hero) =>
    [
        ("@p", playerId), ("@h", hero.Id),
        ("@level", (long)hero.Stats.Level), ("@exp", (long)hero.Stats.Exp), ("@atk", (long)hero.Stats.Atk),
        ("@hp", (double)hero.Stats.Hp), ("@def", (long)hero.Stats.Def),
        ("@na", (double)hero.Talents.NormAtkDmg), ("@sa", (double)hero.Talents.SpecAtkDmg),
        ("@cc", (double)hero.Talents.CritChance), ("@sr", (double)hero.Talents.SpellRegen),
        ("@aura", hero.Skins.Aura ? 1L : 0L), ("@attack", hero.Skins.Attack ? 1L : 0L), ("@spell", hero.Skins.Spell ? 1L : 0L),
    ];

    /// <summary>
    /// Hp and the talents are floats stored as doubles; widening loses nothing, so casting back
    /// returns the value that was saved. Flags treat any number other than 0 as true.
    /// </summary>
    private static OwnedHero Read(DbDataReader r) => new(
        r.GetString(0),
        new HeroStats((int)r.GetInt64(1), (int)r.GetInt64(2), (int)r.GetInt64(3), (float)r.GetDouble(4), (int)r.GetInt64(5)),
        new HeroTalents((float)r.GetDouble(6), (float)r.GetDouble(7), (float)r.GetDouble(8), (float)r.GetDouble(9)),
        new HeroSkins(r.GetInt64(10) != 0, r.GetInt64(11) != 0, r.GetInt64(12) != 0));
}
