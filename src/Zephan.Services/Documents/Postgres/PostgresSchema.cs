namespace Zephan.Services;

/// <summary>
/// The cloud's tables on a PostgreSQL server. Documents are rows of JSONB keyed by their full path, with their
/// collection indexed. The database itself keeps an index of every document's top-level values (made by a trigger, so it
/// holds whoever writes), through which queries filter and order without reading the documents they pass over, and it
/// announces each change to the listeners of its collection.
/// </summary>
static class PostgresSchema
{
    /// <summary>The channel on which the database names the collection of every changed document.</summary>
    public const string Channel = "zephan_changes";

    // Kinds of value in the index, in the order in which queries sort them.
    public const int NullRank = 0, FlagRank = 1, NumberRank = 2, TimeRank = 3, TextRank = 4, ReferenceRank = 5, ListRank = 6, MapRank = 7;

    /// <summary>Makes or brings up to date the tables, indexes and functions; run again, it changes nothing.</summary>
    public const string Prepare = """
        SELECT pg_advisory_xact_lock(7415093);

        CREATE TABLE IF NOT EXISTS documents(
            path text COLLATE "C" PRIMARY KEY,
            collection text COLLATE "C" NOT NULL,
            fields jsonb NOT NULL,
            made timestamptz NOT NULL);
        CREATE INDEX IF NOT EXISTS documents_by_collection ON documents(collection, made);

        CREATE TABLE IF NOT EXISTS field_values(
            path text COLLATE "C" NOT NULL,
            collection text COLLATE "C" NOT NULL,
            name text COLLATE "C" NOT NULL,
            rank smallint NOT NULL,
            flag boolean,
            number numeric,
            time timestamptz,
            text text COLLATE "C",
            PRIMARY KEY(path, name));
        CREATE INDEX IF NOT EXISTS field_values_by_number ON field_values(collection, name, number, path) WHERE rank = 2;
        CREATE INDEX IF NOT EXISTS field_values_by_text ON field_values(collection, name, text, path) WHERE rank IN (4, 5);
        CREATE INDEX IF NOT EXISTS field_values_by_flag ON field_values(collection, name, flag, path) WHERE rank = 1;
        CREATE INDEX IF NOT EXISTS field_values_by_time ON field_values(collection, name, time, path) WHERE rank = 3;
        CREATE INDEX IF NOT EXISTS field_values_by_rank ON field_values(collection, name, rank, path);

        CREATE TABLE IF NOT EXISTS accounts(id text PRIMARY KEY, provider integer NOT NULL, name text NOT NULL);

        -- A stored value is an object of one member whose name tells its kind; anything else is a damaged value.
        CREATE OR REPLACE FUNCTION zephan_rank(value jsonb) RETURNS smallint LANGUAGE sql IMMUTABLE AS $$
            SELECT CASE
                WHEN value IS NULL OR jsonb_typeof(value) = 'null' THEN 0
                WHEN jsonb_typeof(value) <> 'object' THEN NULL
                WHEN value ? 'b' THEN 1 WHEN value ? 'i' OR value ? 'd' THEN 2 WHEN value ? 't' THEN 3
                WHEN value ? 's' THEN 4 WHEN value ? 'r' THEN 5 WHEN value ? 'a' THEN 6 WHEN value ? 'm' THEN 7
            END::smallint
        $$;

        CREATE OR REPLACE FUNCTION zephan_number(text text) RETURNS numeric LANGUAGE plpgsql IMMUTABLE AS $$
        BEGIN
            RETURN text::numeric;
        EXCEPTION WHEN others THEN
            RETURN NULL;
        END $$;

        CREATE OR REPLACE FUNCTION zephan_time(text text) RETURNS timestamptz LANGUAGE plpgsql IMMUTABLE AS $$
        BEGIN
            RETURN text::timestamptz;
        EXCEPTION WHEN others THEN
            RETURN NULL;
        END $$;

        CREATE OR REPLACE FUNCTION zephan_document_changed() RETURNS trigger LANGUAGE plpgsql SECURITY DEFINER AS $$
        BEGIN
            IF TG_OP <> 'INSERT' THEN
                DELETE FROM field_values WHERE path = OLD.path;
            END IF;
            -- Private documents are never queried, and their values are nobody's to look up: they are left out.
            IF TG_OP <> 'DELETE' AND jsonb_typeof(NEW.fields) = 'object' AND NEW.collection <> ALL (zephan_private_collections()) THEN
                INSERT INTO field_values(path, collection, name, rank, flag, number, time, text)
                SELECT NEW.path, NEW.collection, field.key, field.rank,
                    CASE WHEN field.rank = 1 AND jsonb_typeof(field.value->'b') = 'boolean' THEN (field.value->>'b')::boolean END,
                    CASE WHEN field.rank = 2 THEN zephan_number(coalesce(field.value->>'i', field.value->>'d')) END,
                    CASE WHEN field.rank = 3 THEN zephan_time(field.value->>'t') END,
                    CASE WHEN field.rank = 4 THEN field.value->>'s' WHEN field.rank = 5 THEN field.value->>'r' END
                FROM (SELECT key, value, zephan_rank(value) AS rank FROM jsonb_each(NEW.fields)) AS field
                WHERE field.rank IS NOT NULL;
            END IF;
            PERFORM pg_notify('zephan_changes', coalesce(NEW.collection, OLD.collection));
            RETURN NULL;
        END $$;

        CREATE OR REPLACE TRIGGER documents_changed AFTER INSERT OR UPDATE OR DELETE ON documents
            FOR EACH ROW EXECUTE FUNCTION zephan_document_changed();

        -- Who writes. Each player's account is a role of the group zephan_player, which the database itself names as
        -- the writer; the residents' process logs in as a role of zephan_resident and names the resident it acts for,
        -- never a player. Any other role is the cloud's owner: the server, trusted as the games of one machine are.
        DO $roles$
        BEGIN
            IF NOT EXISTS (SELECT FROM pg_roles WHERE rolname = 'zephan_player') THEN
                CREATE ROLE zephan_player NOLOGIN;
            END IF;
            IF NOT EXISTS (SELECT FROM pg_roles WHERE rolname = 'zephan_resident') THEN
                CREATE ROLE zephan_resident NOLOGIN;
            END IF;
        END $roles$;

        ALTER TABLE accounts ADD COLUMN IF NOT EXISTS role name UNIQUE;

        CREATE OR REPLACE FUNCTION zephan_is_superuser(role name) RETURNS boolean LANGUAGE sql STABLE AS $$
            SELECT coalesce((SELECT rolsuper FROM pg_roles WHERE rolname = role), false)
        $$;

        CREATE OR REPLACE FUNCTION zephan_kind(role name) RETURNS text LANGUAGE sql STABLE AS $$
            SELECT CASE
                WHEN role = 'zephan_player' OR pg_has_role(role, 'zephan_player', 'MEMBER') AND NOT zephan_is_superuser(role) THEN 'player'
                WHEN role = 'zephan_resident' OR pg_has_role(role, 'zephan_resident', 'MEMBER') AND NOT zephan_is_superuser(role) THEN 'resident'
                ELSE 'owner'
            END
        $$;

        -- Whether an id is a player's account, which the residents may never act for.
        CREATE OR REPLACE FUNCTION zephan_is_account(id text) RETURNS boolean LANGUAGE sql STABLE SECURITY DEFINER AS $$
            SELECT EXISTS (SELECT FROM accounts WHERE accounts.id = zephan_is_account.id)
        $$;

        -- The user who writes: a player's own account, a resident other than any player, or whom the owner's game names.
        CREATE OR REPLACE FUNCTION zephan_writer() RETURNS text LANGUAGE plpgsql STABLE AS $$
        DECLARE
            named text := nullif(current_setting('zephan.writer', true), '');
        BEGIN
            CASE zephan_kind(current_user)
                WHEN 'player' THEN
                    RETURN (SELECT id FROM accounts WHERE role = current_user);
                WHEN 'resident' THEN
                    RETURN CASE WHEN zephan_is_account(named) THEN NULL ELSE named END;
                ELSE
                    RETURN named;
            END CASE;
        END $$;

        -- Whether the cloud side's rules judge this write. Players and residents are judged always. The owner's
        -- sessions are judged when its game says that it writes under the cloud side's rules, and then only for what
        -- the game asks itself: the server's work, deeper in triggers, is not judged.
        CREATE OR REPLACE FUNCTION zephan_judging() RETURNS boolean LANGUAGE sql STABLE AS $$
            SELECT zephan_kind(current_user) <> 'owner'
                OR zephan_kind(session_user) = 'owner' AND current_setting('zephan.side', true) IS NOT DISTINCT FROM 'game' AND pg_trigger_depth() = 1
        $$;

        -- Whether the server's work follows this write: always, but for the owner's own writes outside the rules.
        CREATE OR REPLACE FUNCTION zephan_working() RETURNS boolean LANGUAGE sql STABLE AS $$
            SELECT zephan_kind(session_user) <> 'owner' OR current_setting('zephan.side', true) IS NOT DISTINCT FROM 'game'
        $$;

        -- What every judged write must keep: the row's collection is its path's parent, a path and its time of making
        -- are never changed, the values are of the store's kinds, and a private document is its user's alone.
        CREATE OR REPLACE FUNCTION zephan_guard() RETURNS trigger LANGUAGE plpgsql AS $$
        DECLARE
            writer text;
            row_path text := CASE WHEN TG_OP = 'DELETE' THEN OLD.path ELSE NEW.path END;
            row_collection text := CASE WHEN TG_OP = 'DELETE' THEN OLD.collection ELSE NEW.collection END;
        BEGIN
            IF NOT zephan_judging() THEN
                RETURN CASE WHEN TG_OP = 'DELETE' THEN OLD ELSE NEW END;
            END IF;
            IF TG_OP <> 'DELETE' AND (NEW.path !~ '^(/[^/\x01-\x1f\x7f]+/[^/\x01-\x1f\x7f]+)+$' OR NEW.path ~ '/\.\.?(/|$)'
                OR NEW.collection <> regexp_replace(NEW.path, '/[^/]*$', '')) THEN
                RAISE EXCEPTION 'Permission denied: % is no document of %', NEW.path, NEW.collection USING ERRCODE = '42501';
            END IF;
            IF TG_OP = 'UPDATE' AND (NEW.path <> OLD.path OR NEW.made <> OLD.made) THEN
                RAISE EXCEPTION 'Permission denied: a document keeps its path and its time of making' USING ERRCODE = '42501';
            END IF;
            IF TG_OP <> 'DELETE' AND (jsonb_typeof(NEW.fields) <> 'object'
                OR EXISTS (SELECT FROM jsonb_each(NEW.fields) AS field WHERE zephan_rank(field.value) IS NULL)) THEN
                RAISE EXCEPTION 'Permission denied: % holds a value of no document kind', NEW.path USING ERRCODE = '42501';
            END IF;
            writer := zephan_writer();
            IF row_collection = ANY (zephan_private_collections()) AND (writer IS NULL OR row_path <> row_collection || '/' || writer) THEN
                RAISE EXCEPTION 'Permission denied: % belongs to another user', row_path USING ERRCODE = '42501';
            END IF;
            RETURN CASE WHEN TG_OP = 'DELETE' THEN OLD ELSE NEW END;
        END $$;

        CREATE OR REPLACE TRIGGER documents_guard BEFORE INSERT OR UPDATE OR DELETE ON documents
            FOR EACH ROW EXECUTE FUNCTION zephan_guard();

        -- Players and residents read every document but the private ones of others, and change only what they read;
        -- the index of values holds nothing private.
        -- The test is written out, not called, so that the server checks the collection alone for all but private rows.
        ALTER TABLE documents ENABLE ROW LEVEL SECURITY;
        ALTER TABLE accounts ENABLE ROW LEVEL SECURITY;
        DELETE FROM field_values WHERE collection = ANY (zephan_private_collections());
        DO $policies$
        BEGIN
            IF NOT EXISTS (SELECT FROM pg_policies WHERE schemaname = current_schema() AND policyname = 'documents_readable') THEN
                CREATE POLICY documents_readable ON documents
                    USING (collection <> ALL (zephan_private_collections()) OR path = collection || '/' || zephan_writer()) WITH CHECK (true);
            END IF;
            IF NOT EXISTS (SELECT FROM pg_policies WHERE schemaname = current_schema() AND policyname = 'accounts_own') THEN
                CREATE POLICY accounts_own ON accounts FOR SELECT USING (role = current_user);
            END IF;
            EXECUTE format('GRANT USAGE ON SCHEMA %I TO zephan_player, zephan_resident', current_schema());
        END $policies$;
        GRANT SELECT, INSERT, UPDATE, DELETE ON documents TO zephan_player, zephan_resident;
        GRANT SELECT ON field_values, accounts TO zephan_player, zephan_resident;
        """;

    /// <summary>
    /// Gives every function of the cloud's schema that reads tables a fixed search path, so that no session can put
    /// tables of its own in front of the cloud's while the rules or the server's work run. Functions of values alone
    /// are left as they are, so that the server can inline them. Run after anything that makes functions.
    /// </summary>
    public const string PinFunctions = """
        DO $pin$
        DECLARE
            function regprocedure;
        BEGIN
            FOR function IN SELECT oid::regprocedure FROM pg_proc WHERE pronamespace = current_schema()::regnamespace
                AND provolatile <> 'i' AND NOT coalesce(proconfig @> ARRAY['search_path=' || quote_ident(current_schema()) || ', pg_temp'], false)
            LOOP
                EXECUTE format('ALTER FUNCTION %s SET search_path = %I, pg_temp', function, current_schema());
            END LOOP;
        END $pin$;
        """;

    /// <summary>The function that names the private collections, whose documents only their own user reads and writes.</summary>
    public static string PrivateCollections() =>
        "CREATE OR REPLACE FUNCTION zephan_private_collections() RETURNS text[] LANGUAGE sql IMMUTABLE AS $$ SELECT ARRAY["
        + string.Join(", ", LocalDocumentStore.PrivateCollections.Select(collection => "'" + collection.ToString().Replace("'", "''", StringComparison.Ordinal) + "'"))
        + "]::text[] $$;";

    /// <summary>Everything that preparing the cloud's server runs, in order.</summary>
    public static string Script(ICloudSide? side) =>
        string.Join("\n", "SELECT pg_advisory_xact_lock(7415093);", PrivateCollections(), Prepare, side?.ServerScript ?? "", PinFunctions);
}
