-- the analytics report reads events by time range
CREATE INDEX events_time ON events (created_at);
