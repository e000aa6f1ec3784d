CREATE TABLE accounts (
    player_id      TEXT PRIMARY KEY,
    display_name   TEXT,
    email          TEXT UNIQUE,
    password_hash  TEXT,
    device_id      TEXT UNIQUE,
    apple_subject  TEXT UNIQUE,
    banned         INTEGER NOT NULL DEFAULT 0,
    failed_logins  INTEGER NOT NULL DEFAULT 0,
    locked_until   INTEGER NOT NULL DEFAULT 0,
    created_at     INTEGER NOT NULL
);

CREATE TABLE sessions (
    ticket_hash  TEXT PRIMARY KEY,
    player_id    TEXT NOT NULL REFERENCES accounts (player_id),
    expires_at   INTEGER NOT NULL
);
CREATE INDEX sessions_expiry ON sessions (expires_at);

CREATE TABLE players (
    player_id      TEXT PRIMARY KEY REFERENCES accounts (player_id),
    coins          INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
    gems           INTEGER NOT NULL DEFAULT 0 CHECK (gems >= 0),
    initialized    INTEGER NOT NULL DEFAULT 0,
    daily_count    INTEGER NOT NULL DEFAULT 0,
    daily_next_at  INTEGER NOT NULL DEFAULT 0,
    wheel_prize    TEXT,
    wheel_next_at  INTEGER NOT NULL DEFAULT 0,
    quest_day      INTEGER NOT NULL DEFAULT -1,
    bonus_world    TEXT,
    bonus_level    INTEGER NOT NULL DEFAULT -1,
    bonus_coins    INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE ledger (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    currency    TEXT NOT NULL,
    amount      INTEGER NOT NULL,
    reason      TEXT NOT NULL,
    created_at  INTEGER NOT NULL
);
CREATE INDEX ledger_player ON ledger (player_id);

CREATE TABLE heroes (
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
);

CREATE TABLE worlds (
    player_id     TEXT NOT NULL REFERENCES players (player_id),
    world         TEXT NOT NULL,
    max_unlocked  INTEGER NOT NULL,
    PRIMARY KEY (player_id, world)
);

CREATE TABLE quests (
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    quest_type  TEXT NOT NULL,
    progress    INTEGER NOT NULL,
    claimed     INTEGER NOT NULL,
    PRIMARY KEY (player_id, quest_type)
);

CREATE TABLE events (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   TEXT NOT NULL REFERENCES accounts (player_id),
    name        TEXT NOT NULL,
    body        TEXT NOT NULL,
    created_at  INTEGER NOT NULL
);
