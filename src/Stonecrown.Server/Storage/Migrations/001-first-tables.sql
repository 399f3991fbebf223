CREATE TABLE accounts (
    id TEXT PRIMARY KEY,
    secret_hash TEXT NOT NULL,
    display_name TEXT NOT NULL DEFAULT '',
    user_name TEXT NOT NULL DEFAULT '',
    email TEXT NOT NULL DEFAULT '',
    -- Name and address in capitals, so that no two differ by case alone.
    user_key TEXT UNIQUE,
    email_key TEXT UNIQUE,
    password_hash TEXT,
    social_id TEXT UNIQUE,
    device_hash TEXT UNIQUE
);

CREATE TABLE social_identities (
    id TEXT PRIMARY KEY,
    name_key TEXT NOT NULL UNIQUE,
    name TEXT NOT NULL,
    passphrase_hash TEXT NOT NULL
);

CREATE TABLE login_failures (
    subject TEXT PRIMARY KEY,
    failures INTEGER NOT NULL,
    expires_at BIGINT NOT NULL
);

CREATE TABLE cloud_data (
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    name TEXT NOT NULL,
    modified_at BIGINT NOT NULL,
    flag INTEGER,
    content TEXT,
    PRIMARY KEY (account_id, name)
);

CREATE TABLE balances (
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    currency TEXT NOT NULL,
    amount BIGINT NOT NULL,
    PRIMARY KEY (account_id, currency)
);

CREATE TABLE scores (
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    board TEXT NOT NULL,
    score INTEGER NOT NULL,
    posted_at BIGINT NOT NULL,
    PRIMARY KEY (account_id, board)
);
CREATE INDEX scores_in_order ON scores (board, score, account_id);

-- How many players hold each score: a rank is a sum over these, not a count of every better player.
CREATE TABLE score_tallies (
    board TEXT NOT NULL,
    score INTEGER NOT NULL,
    players INTEGER NOT NULL,
    PRIMARY KEY (board, score)
);
CREATE INDEX score_tallies_covered ON score_tallies (board, score, players);

CREATE TABLE public_scores (
    account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
    name TEXT NOT NULL,
    score INTEGER NOT NULL
);
CREATE INDEX public_scores_in_order ON public_scores (score);

CREATE TABLE likes (
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    liker_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    PRIMARY KEY (account_id, liker_id)
);
CREATE INDEX likes_by_liker ON likes (liker_id);

CREATE TABLE messages (
    id TEXT PRIMARY KEY,
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    sender_id TEXT REFERENCES accounts ON DELETE SET NULL,
    title TEXT NOT NULL,
    stone INTEGER NOT NULL,
    gold INTEGER NOT NULL,
    sent_at BIGINT NOT NULL,
    redeemed INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX messages_by_account ON messages (account_id, sent_at);
CREATE INDEX messages_by_sender ON messages (sender_id);

CREATE TABLE purchases (
    transaction_id TEXT PRIMARY KEY,
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    product TEXT NOT NULL
);
CREATE INDEX purchases_by_account ON purchases (account_id);

CREATE TABLE analytics (
    account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
    script TEXT NOT NULL,
    record TEXT NOT NULL,
    received_at BIGINT NOT NULL
);
CREATE INDEX analytics_by_account ON analytics (account_id);
CREATE INDEX analytics_by_age ON analytics (received_at);
