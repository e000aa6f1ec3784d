CREATE TABLE standings (
    world       TEXT NOT NULL,
    player_id   TEXT NOT NULL REFERENCES players (player_id),
    levels_won  BIGINT NOT NULL,
    total_wins  BIGINT NOT NULL,
    PRIMARY KEY (world, player_id)
);
CREATE INDEX standings_rank ON standings (world, levels_won DESC, total_wins DESC, player_id);

-- Wins before this table: every unlocked level but the first was opened by a win, and each win was paid into the ledger.
INSERT INTO standings (world, player_id, levels_won, total_wins)
SELECT w.world, w.player_id, w.max_unlocked,
       (SELECT COUNT(*) FROM ledger l WHERE l.player_id = w.player_id AND l.reason LIKE 'gameWon ' || w.world || ' %')
FROM worlds w
WHERE w.max_unlocked > 0;

-- How many players stand at each pair of figures: a rank is one more than the players on better pairs, summed over
-- these few rows instead of counted over every standing of the world.
CREATE TABLE standing_counts (
    world       TEXT NOT NULL,
    levels_won  BIGINT NOT NULL,
    total_wins  BIGINT NOT NULL,
    players     BIGINT NOT NULL,
    PRIMARY KEY (world, levels_won, total_wins)
);

INSERT INTO standing_counts (world, levels_won, total_wins, players)
SELECT world, levels_won, total_wins, COUNT(*) FROM standings GROUP BY world, levels_won, total_wins;
