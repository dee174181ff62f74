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

        CREATE OR REPLACE FUNCTION zephan_document_changed() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            IF TG_OP <> 'INSERT' THEN
                DELETE FROM field_values WHERE path = OLD.path;
            END IF;
            IF TG_OP <> 'DELETE' AND jsonb_typeof(NEW.fields) = 'object' THEN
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
        """;
}
