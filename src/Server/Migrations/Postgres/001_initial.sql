CREATE TABLE accounts (
    player_id      TEXT PRIMARY KEY,
    display_name   TEXT,
    email          TEXT UNIQUE,
    password_hash  TEXT,
    device_id      TEXT UNIQUE,
    apple_subject  TEXT UNIQUE,
    banned         BIGINT NOT NULL DEFAULT 0,
    failed_logins  BIGINT NOT NULL DEFAULT 0,
    locked_until   BIGINT NOT NULL DEFAULT 0,
    created_at     BIGINT NOT NULL
);

CREATE TABLE sessions (
    ticket_hash  TEXT PRIMARY KEY,
    player_id    TEXT NOT NULL REFERENCES accounts (player_id),
    expires_at   BIGINT NOT NULL
);
CREATE INDEX sessions_expiry ON sessions (expires_at);

CREATE TABLE players (
    player_id      TEXT PRIMARY KEY REFERENCES accounts (player_id),
    coins          BIGINT NOT NULL DEFAULT 0 CHECK (coins >= 0),
    gems           BIGINT NOT NULL DEFAULT 0 CHECK (gems >= 0),
    initialized    BIGINT NOT NULL DEFAULT 0,
    daily_count    BIGINT NOT NULL DEFAULT 0,
    daily_next_at  BIGINT NOT NULL DEFAULT 0,
    wheel_prize    TEXT,
    wheel_next_at  BIGINT NOT NULL DEFAULT 0,
    quest_day      BIGINT NOT NULL DEFAULT -1,
    bonus_world    TEXT,
    bonus_level    BIGINT NOT NULL DEFAULT -1,
    bonus_coins    BIGINT NOT NULL DEFAULT 0
);

CREATE TABLE ledger (
    id          BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    currency    TEXT NOT NULL,
    amount      BIGINT NOT NULL,
    reason      TEXT NOT NULL,
    created_at  BIGINT NOT NULL
);
CREATE INDEX ledger_player ON ledger (player_id);

CREATE TABLE heroes (
    player_id     TEXT NOT NULL REFERENCES players (player_id),
    hero_id       TEXT NOT NULL,
    level         BIGINT NOT NULL,
    exp           BIGINT NOT NULL,
    atk           BIGINT NOT NULL,
    hp            DOUBLE PRECISION NOT NULL,
    def           BIGINT NOT NULL,
    norm_atk_dmg  DOUBLE PRECISION NOT NULL,
    spec_atk_dmg  DOUBLE PRECISION NOT NULL,
    crit_chance   DOUBLE PRECISION NOT NULL,
    spell_regen   DOUBLE PRECISION NOT NULL,
    skin_aura     BIGINT NOT NULL,
    skin_attack   BIGINT NOT NULL,
    skin_spell    BIGINT NOT NULL,
    PRIMARY KEY (player_id, hero_id)
);

CREATE TABLE worlds (
    player_id     TEXT NOT NULL REFERENCES players (player_id),
    world         TEXT NOT NULL,
    max_unlocked  BIGINT NOT NULL,
    PRIMARY KEY (player_id, world)
);

CREATE TABLE quests (
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    quest_type  TEXT NOT NULL,
    progress    BIGINT NOT NULL,
    claimed     BIGINT NOT NULL,
    PRIMARY KEY (player_id, quest_type)
);

CREATE TABLE events (
    id          BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES accounts (player_id),
    name        TEXT NOT NULL,
    body        TEXT NOT NULL,
    created_at  BIGINT NOT NULL
);
