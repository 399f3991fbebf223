-- The raider's name for a raid, so that a report sent again after its answer was lost takes the loot no second time. Older
-- games send none, and NULLs never clash.
ALTER TABLE messages ADD COLUMN raid_id TEXT;
CREATE UNIQUE INDEX messages_by_raid ON messages (sender_id, raid_id);
