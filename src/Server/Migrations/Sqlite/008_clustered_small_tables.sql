-- Small rows looked up by their key live in the key's own b-tree: a lookup walks one tree instead of an index and
-- then the table, and an insert writes one page instead of two. Rows of players and accounts stay in rowid tables:
-- a player's row with its last paid answer, or an account's, can pass the share of a 1 KiB page such a tree keeps
-- in place and would spill into an overflow page on every write.
CREATE TABLE heroes_new (
    player_id     TEXT NOT NULL REFERENCES players (player_id),
    hero_id       TEXT NOT NULL,
    level         INTEGER NOT NULL,
    exp           INTEGER NOT NULL,
    atk           INTEGER NOT NULL,
    hp            REAL NOT NULL,
    def           INTEGER NOT NULL,
    norm_atk_dmg  REAL NOT NULL,
    spec_atk_dmg  REAL NOT NULL,
    crit_chance   REAL NOT NULL,
    spell_regen   REAL NOT NULL,
    skin_aura     INTEGER NOT NULL,
    skin_attack   INTEGER NOT NULL,
    skin_spell    INTEGER NOT NULL,
    PRIMARY KEY (player_id, hero_id)
) WITHOUT ROWID;
INSERT INTO heroes_new SELECT player_id, hero_id, level, exp, atk, hp, def, norm_atk_dmg, spec_atk_dmg, crit_chance,
                              spell_regen, skin_aura, skin_attack, skin_spell FROM heroes;
DROP TABLE heroes;
ALTER TABLE heroes_new RENAME TO heroes;

CREATE TABLE worlds_new (
    player_id     TEXT NOT NULL REFERENCES players (player_id),
    world         TEXT NOT NULL,
    max_unlocked  INTEGER NOT NULL,
    PRIMARY KEY (player_id, world)
) WITHOUT ROWID;
INSERT INTO worlds_new SELECT player_id, world, max_unlocked FROM worlds;
DROP TABLE worlds;
ALTER TABLE worlds_new RENAME TO worlds;

CREATE TABLE quests_new (
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    quest_type  TEXT NOT NULL,
    progress    INTEGER NOT NULL,
    claimed     INTEGER NOT NULL,
    PRIMARY KEY (player_id, quest_type)
) WITHOUT ROWID;
INSERT INTO quests_new SELECT player_id, quest_type, progress, claimed FROM quests;
DROP TABLE quests;
ALTER TABLE quests_new RENAME TO quests;

CREATE TABLE sessions_new (
    ticket_hash  TEXT PRIMARY KEY,
    player_id    TEXT NOT NULL REFERENCES accounts (player_id),
    expires_at   INTEGER NOT NULL,
    title_id     TEXT NOT NULL DEFAULT ''
) WITHOUT ROWID;
INSERT INTO sessions_new SELECT ticket_hash, player_id, expires_at, title_id FROM sessions;
DROP TABLE sessions;
ALTER TABLE sessions_new RENAME TO sessions;
-- a login clears its player's expired sessions; by expiry alone it walked every player's expired ones
CREATE INDEX sessions_player ON sessions (player_id, expires_at);

CREATE TABLE standings_new (
    world       TEXT NOT NULL,
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    levels_won  INTEGER NOT NULL,
    total_wins  INTEGER NOT NULL,
    PRIMARY KEY (world, player_id)
) WITHOUT ROWID;
INSERT INTO standings_new SELECT world, player_id, levels_won, total_wins FROM standings;
DROP TABLE standings;
ALTER TABLE standings_new RENAME TO standings;
CREATE INDEX standings_rank ON standings (world, levels_won DESC, total_wins DESC, player_id);

CREATE TABLE standing_counts_new (
    world       TEXT NOT NULL,
    levels_won  INTEGER NOT NULL,
    total_wins  INTEGER NOT NULL,
    players     INTEGER NOT NULL,
    PRIMARY KEY (world, levels_won, total_wins)
) WITHOUT ROWID;
INSERT INTO standing_counts_new SELECT world, levels_won, total_wins, players FROM standing_counts;
DROP TABLE standing_counts;
ALTER TABLE standing_counts_new RENAME TO standing_counts;

-- Ids stay unique without a sequence row written on every insert: a new id is one past the largest, and rows of
-- these tables are never deleted.
CREATE TABLE ledger_new (
    id          INTEGER PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    currency    TEXT NOT NULL,
    amount      INTEGER NOT NULL,
    reason      TEXT NOT NULL,
    created_at  INTEGER NOT NULL
);
INSERT INTO ledger_new SELECT id, player_id, currency, amount, reason, created_at FROM ledger;
DROP TABLE ledger;
ALTER TABLE ledger_new RENAME TO ledger;
CREATE INDEX ledger_player ON ledger (player_id);

CREATE TABLE events_new (
    id          INTEGER PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES accounts (player_id),
    name        TEXT NOT NULL,
    body        TEXT NOT NULL,
    created_at  INTEGER NOT NULL
);
INSERT INTO events_new SELECT id, player_id, name, body, created_at FROM events;
DROP TABLE events;
ALTER TABLE events_new RENAME TO events;
CREATE INDEX events_time ON events (created_at);
