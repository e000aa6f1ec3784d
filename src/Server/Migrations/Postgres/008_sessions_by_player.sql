-- A login clears its player's expired sessions, and the admin and report commands find a player's sessions: by expiry
-- alone the first walked every player's expired sessions and the others read the whole table.
CREATE INDEX sessions_player ON sessions (player_id, expires_at);
DROP INDEX sessions_expiry;
