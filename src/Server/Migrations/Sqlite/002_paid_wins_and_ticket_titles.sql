-- The last paid win: when, under which request, and what it paid (answered again to a repeat of that request).
ALTER TABLE players ADD COLUMN won_at INTEGER NOT NULL DEFAULT 0;
ALTER TABLE players ADD COLUMN won_request TEXT;
ALTER TABLE players ADD COLUMN won_result TEXT;

-- A ticket opens sessions of the title it was issued for only; older tickets name none and are refused.
ALTER TABLE sessions ADD COLUMN title_id TEXT NOT NULL DEFAULT '';
