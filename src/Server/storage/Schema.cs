/*
 * Holds the SQL that builds the world's tables and carries an existing database forward, as a list
 * whose order is its version numbering. The script at index N is the one for a database at version
 * N, so the list's length is the newest version this program knows. DatabaseCheck.Inspect compares
 * that length with the database's user_version and refuses a higher one: with seven scripts,
 * version 7 is current and 8 is turned away. Later scripts build on tables, rows and triggers that
 * earlier ones left, so inserting, removing or reordering one would make stored versions point at
 * the wrong script.
 */
namespace Glimmerock.Server;

/// <summary>
/// Step N takes a database from version N to N + 1; add steps, never edit one. Times are Unix seconds, and item ids point into
/// the catalogue's files. Deleting an account cascades to all that it owns, but not to the reports against its player, and a
/// banned player's address, nickname and provider identities stay barred, and so do the addresses that those claimed.
/// </summary>
static class Schema
{
    /// <summary>
    /// The bar triggers run before an account's delete because they join users, sanctions and
    /// provider_logins, whose rows go with the account by cascade; run afterwards, they would find
    /// nobody to bar. The barred tables and reports.user_id reference no user, so their rows
    /// outlive the player, while reporter_id still cascades. SQLite can't drop a foreign key or
    /// alter a trigger in place, so reports is copied into a new table and renamed, and bar_banned
    /// is dropped and created again to carry username_caps. A column that bar_banned should keep
    /// needs the same treatment in a new step. Cascades need foreign keys enforced on the
    /// connection.
    /// </summary>
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            uid TEXT PRIMARY KEY,
            email TEXT UNIQUE,
            email_verified INTEGER NOT NULL DEFAULT 0,
            pending_email TEXT,
            display_name TEXT,
            password_hash TEXT,
            session_epoch INTEGER NOT NULL DEFAULT 0
        ) STRICT;

        CREATE TABLE provider_logins (
            provider_id TEXT NOT NULL,
            raw_id TEXT NOT NULL,
            secret_hash TEXT NOT NULL,
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            email TEXT,
            display_name TEXT,
            PRIMARY KEY (provider_id, raw_id),
            UNIQUE (uid, provider_id)
        ) STRICT;

        CREATE TABLE mail_codes (
            hash TEXT PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            email TEXT NOT NULL,
            purpose TEXT NOT NULL,
            expires INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE users (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            uid TEXT NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE,
            registration_type TEXT NOT NULL,
            username TEXT,
            username_key TEXT UNIQUE,
            first_name TEXT,
            last_name TEXT,
            gender TEXT,
            birthday TEXT,
            language TEXT,
            terms_accepted INTEGER NOT NULL DEFAULT 0,
            gems INTEGER NOT NULL DEFAULT 0 CHECK (gems >= 0),
            gold INTEGER NOT NULL DEFAULT 0 CHECK (gold >= 0),
            look TEXT,
            pet_item_id INTEGER,
            theme_item_id INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE sanctions (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            banned INTEGER NOT NULL,
            starts INTEGER NOT NULL,
            ends INTEGER NOT NULL,
            announced INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE visits (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            sessions INTEGER NOT NULL DEFAULT 0,
            platform TEXT,
            last_seen INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE inventory (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            item_id INTEGER NOT NULL,
            count INTEGER NOT NULL CHECK (count >= 0),
            UNIQUE (user_id, item_id)
        ) STRICT;

        CREATE TABLE furniture (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            inventory_id INTEGER NOT NULL REFERENCES inventory ON DELETE CASCADE,
            x REAL NOT NULL,
            y REAL NOT NULL,
            orientation INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX furniture_by_inventory ON furniture (inventory_id);

        CREATE TABLE events (
            owner_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            type INTEGER NOT NULL,
            ends INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE spent_receipts (hash TEXT PRIMARY KEY) STRICT;

        CREATE TABLE friendships (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            friend_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            PRIMARY KEY (user_id, friend_id)
        ) STRICT;

        CREATE TABLE friend_requests (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            receiver_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            requester_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            status TEXT NOT NULL,
            UNIQUE (receiver_id, requester_id)
        ) STRICT;

        CREATE TABLE blocks (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            blocked_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            PRIMARY KEY (user_id, blocked_id)
        ) STRICT;

        CREATE TABLE reports (
            id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            reporter_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            reason TEXT NOT NULL,
            description TEXT NOT NULL,
            created INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE cloud_records (
            id INTEGER PRIMARY KEY,
            data_type TEXT NOT NULL,
            key TEXT NOT NULL,
            version TEXT NOT NULL,
            data TEXT NOT NULL,
            UNIQUE (data_type, key, version)
        ) STRICT
        """,
        """
        INSERT OR IGNORE INTO cloud_records (data_type, key, version, data) VALUES (
            'LocalizationsDTO', 'localization-dictionaries', '1.0.0',
            '{"infos": [
                {"language": "English", "pairs": [{"k": "language", "v": "English"}, {"k": "accept", "v": "Accept"}]},
                {"language": "Spanish", "pairs": [{"k": "language", "v": "Español"}, {"k": "accept", "v": "Aceptar"}]}
            ]}')
        """,
        """
        ALTER TABLE users ADD COLUMN gold_paid_ahead INTEGER NOT NULL DEFAULT 0 CHECK (gold_paid_ahead >= 0);
        ALTER TABLE users ADD COLUMN winnings_full_at REAL NOT NULL DEFAULT 0
        """,
        """
        ALTER TABLE cloud_records ADD COLUMN seeded INTEGER NOT NULL DEFAULT 0;
        UPDATE cloud_records SET seeded = 1
        WHERE data_type = 'LocalizationsDTO' AND key = 'localization-dictionaries' AND version = '1.0.0'
        """,
        """
        ALTER TABLE accounts ADD COLUMN created INTEGER
        """,
        """
        ALTER TABLE users ADD COLUMN username_look TEXT;
        CREATE INDEX users_by_look ON users (username_look);

        CREATE TABLE barred (
            id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL,
            email TEXT UNIQUE,
            username TEXT,
            username_key TEXT,
            username_look TEXT
        ) STRICT;
        CREATE INDEX barred_by_key ON barred (username_key);
        CREATE INDEX barred_by_look ON barred (username_look);

        CREATE TRIGGER bar_banned BEFORE DELETE ON accounts BEGIN
            INSERT OR IGNORE INTO barred (user_id, email)
            SELECT u.id, old.email FROM users u JOIN sanctions s ON s.user_id = u.id
            WHERE u.uid = old.uid AND s.banned AND old.email IS NOT NULL;
            INSERT INTO barred (user_id, username, username_key, username_look)
            SELECT u.id, u.username, u.username_key, u.username_look FROM users u JOIN sanctions s ON s.user_id = u.id
            WHERE u.uid = old.uid AND s.banned AND u.username IS NOT NULL;
        END;

        CREATE TRIGGER bar_banned_address BEFORE UPDATE OF email ON accounts
        WHEN old.email IS NOT NULL AND new.email IS NOT old.email BEGIN
            INSERT OR IGNORE INTO barred (user_id, email)
            SELECT u.id, old.email FROM users u JOIN sanctions s ON s.user_id = u.id WHERE u.uid = old.uid AND s.banned;
        END;

        CREATE TABLE kept_reports (
            id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL,
            username TEXT,
            reporter_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            reason TEXT NOT NULL,
            description TEXT NOT NULL,
            created INTEGER NOT NULL
        ) STRICT;
        INSERT INTO kept_reports
        SELECT r.id, r.user_id, u.username, r.reporter_id, r.reason, r.description, r.created
        FROM reports r LEFT JOIN users u ON u.id = r.user_id;
        DROP TABLE reports;
        ALTER TABLE kept_reports RENAME TO reports;
        CREATE INDEX reports_by_user ON reports (user_id)
        """,
        """
        ALTER TABLE accounts ADD COLUMN spared_session TEXT;
        ALTER TABLE accounts ADD COLUMN spared_epoch INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE accounts ADD COLUMN password_from_mail INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE provider_logins ADD COLUMN vouched INTEGER NOT NULL DEFAULT 0;

        UPDATE provider_logins SET email = lower(trim(email)) WHERE email IS NOT NULL;
        UPDATE accounts SET email_verified = 0
        WHERE password_hash IS NULL AND email IS NOT NULL
            AND EXISTS (SELECT 1 FROM provider_logins p WHERE p.uid = accounts.uid AND p.email = accounts.email);

        CREATE TABLE barred_logins (
            provider_id TEXT NOT NULL,
            raw_id TEXT NOT NULL,
            email TEXT,
            PRIMARY KEY (provider_id, raw_id)
        ) STRICT;
        CREATE INDEX barred_logins_by_email ON barred_logins (email);

        CREATE TRIGGER bar_banned_logins BEFORE DELETE ON accounts BEGIN
            INSERT OR IGNORE INTO barred_logins (provider_id, raw_id, email)
            SELECT p.provider_id, p.raw_id, p.email FROM provider_logins p JOIN users u ON u.uid = p.uid
                JOIN sanctions s ON s.user_id = u.id
            WHERE p.uid = old.uid AND s.banned;
        END;

        ALTER TABLE users ADD COLUMN username_caps TEXT;
        CREATE INDEX users_by_caps ON users (username_caps);
        ALTER TABLE barred ADD COLUMN username_caps TEXT;
        CREATE INDEX barred_by_caps ON barred (username_caps);

        DROP TRIGGER bar_banned;
        CREATE TRIGGER bar_banned BEFORE DELETE ON accounts BEGIN
            INSERT OR IGNORE INTO barred (user_id, email)
            SELECT u.id, old.email FROM users u JOIN sanctions s ON s.user_id = u.id
            WHERE u.uid = old.uid AND s.banned AND old.email IS NOT NULL;
            INSERT INTO barred (user_id, username, username_key, username_look, username_caps)
            SELECT u.id, u.username, u.username_key, u.username_look, u.username_caps FROM users u
                JOIN sanctions s ON s.user_id = u.id
            WHERE u.uid = old.uid AND s.banned AND u.username IS NOT NULL;
        END
        """,
    ];
}
