/*
 * Builds the SQL script that installs the game's rules and follow-up work on the documents table.
 * A write first reaches game_judge, which works out the fields before and after and asks game_rule
 * for a refusal; null lets the write through. Afterwards game_work picks the follow-up from the
 * path's depth and segments: member and team counts, medal totals, or the removal of old terms.
 * Those updates fire the triggers again, and a depth limit stops the chain. Apart from writes,
 * cloud_open creates the required documents and clears empty teams, and cloud_sweep repeats the
 * clearing over a recent span.
 */
using System.Globalization;

namespace Zephan.CloudSide;

/// <summary>
/// The rules and the server's work once more, for a cloud on a PostgreSQL server, which holds them itself: a trigger
/// judges each write by the fields it changes and refuses it with the rule's words, and a trigger of the server's own
/// does the work that follows, whoever writes and however. The store contract runs the same table of rules against
/// this form and the one above, so the two cannot drift apart unnoticed.
/// </summary>
public sealed partial class GameCloud
{
    /// <summary>Where the residents keep their world: the first name of its documents' paths.</summary>
    static string WorldRoot => "/" + ResidentWorld.StatePath.Segments[0];

    /// <summary>
    /// The lifetime of an empty team as text for the script's interval literals. The invariant
    /// culture matters because the number becomes SQL: a lifetime of 90 seconds must read 1.5, and
    /// a culture with a decimal comma would write 1,5. game_remove_empty_teams spares teams younger
    /// than this, which gives the maker time to join; cloud_sweep adds the sweep window to the same
    /// lifetime, so that its span reaches back past the teams it must spare.
    /// </summary>
    static string Minutes => EmptyTeamLifetime.TotalMinutes.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Doubled braces insert C# values; single braces and $$ belong to the SQL. The documents table
    /// and the zephan_ functions must exist for it to work, and CREATE OR REPLACE lets it run
    /// again. Helpers stand before their users, since PostgreSQL checks SQL function bodies on
    /// creation. Subtrees are deleted by range: '0' follows '/' in ASCII, so paths from team/ up to
    /// team0 are those under the team, given bytewise ordering. A life given must match exactly: at
    /// 4 of 5, the new count is 5 and IsAccess must turn false; at 3 of 5, it is 4 and the request
    /// stays open.
    /// </summary>
    public string ServerScript { get; } = $$"""
        -- Values as the store keeps them: an object of one member whose name tells the kind.
        CREATE OR REPLACE FUNCTION game_true(fields jsonb, name text, absent boolean DEFAULT false) RETURNS boolean LANGUAGE sql IMMUTABLE AS $$
            SELECT CASE WHEN fields ? name THEN coalesce(fields->name->'b' = 'true'::jsonb, false) ELSE absent END
        $$;

        CREATE OR REPLACE FUNCTION game_whole(value jsonb) RETURNS numeric LANGUAGE sql IMMUTABLE AS $$
            SELECT CASE WHEN jsonb_typeof(value) = 'object' AND jsonb_typeof(value->'i') = 'string' THEN zephan_number(value->>'i') END
        $$;

        CREATE OR REPLACE FUNCTION game_text(value jsonb) RETURNS text LANGUAGE sql IMMUTABLE AS $$
            SELECT CASE WHEN jsonb_typeof(value) = 'object' AND jsonb_typeof(value->'s') = 'string' THEN value->>'s' END
        $$;

        CREATE OR REPLACE FUNCTION game_whole_value(number numeric) RETURNS jsonb LANGUAGE sql IMMUTABLE AS $$
            SELECT jsonb_build_object('i', number::text)
        $$;

        -- The texts of a list, a null for each item of another kind; none for a value that is no list.
        CREATE OR REPLACE FUNCTION game_texts(value jsonb) RETURNS text[] LANGUAGE sql IMMUTABLE AS $$
            SELECT CASE WHEN jsonb_typeof(value) = 'object' AND jsonb_typeof(value->'a') = 'array'
                THEN coalesce((SELECT array_agg(game_text(item) ORDER BY at) FROM jsonb_array_elements(value->'a') WITH ORDINALITY AS items(item, at)), '{}')
                ELSE '{}' END
        $$;

        -- The top-level fields whose values differ, also those that came or went.
        CREATE OR REPLACE FUNCTION game_changed(before jsonb, after jsonb) RETURNS text[] LANGUAGE sql IMMUTABLE AS $$
            SELECT coalesce(array_agg(name), '{}') FROM (
                SELECT jsonb_object_keys(coalesce(before, '{}')) AS name UNION SELECT jsonb_object_keys(coalesce(after, '{}'))) AS names
            WHERE before->name IS DISTINCT FROM after->name
        $$;

        CREATE OR REPLACE FUNCTION game_member(team text, member text) RETURNS jsonb LANGUAGE sql STABLE AS $$
            SELECT fields FROM documents WHERE member IS NOT NULL AND path = '{{CloudPaths.Teams}}/' || team || '/MemberList/' || member
        $$;

        CREATE OR REPLACE FUNCTION game_leading(member jsonb) RETURNS boolean LANGUAGE sql IMMUTABLE AS $$
            SELECT member IS NOT NULL AND (game_true(member, 'IsLeader') OR game_true(member, 'IsCoLeader'))
        $$;

        -- Who may write what: the rule that refuses the change, or none.
        CREATE OR REPLACE FUNCTION game_rule(path text, before jsonb, after jsonb, writer text) RETURNS text LANGUAGE plpgsql STABLE AS $$
        DECLARE
            segments text[] := string_to_array(substr(path, 2), '/');
            depth integer := cardinality(segments);
            changed text[] := game_changed(before, after);
            team text;
            team_path text;
            by_member jsonb;
            members jsonb[];
            level numeric;
            type numeric;
            first_member boolean;
            member_count bigint;
            joined timestamptz;
            written timestamptz;
            is_author boolean;
            field text;
            givers text[];
            names text[];
            given text[];
            count numeric;
            total numeric;
        BEGIN
            IF path IN ('{{CloudPaths.Probe}}', '{{CloudPaths.TeamList}}') THEN
                RETURN 'Server documents: only the server writes them';
            END IF;

            IF path = '{{CloudPaths.ReportList}}' THEN
                IF writer IS NULL THEN
                    RETURN 'Reports: a report is made by a signed-in user';
                END IF;
                IF after IS NOT NULL AND NOT EXISTS (SELECT FROM unnest(changed) AS name
                    WHERE before ? name OR jsonb_typeof(after->name->'r') IS DISTINCT FROM 'string'
                        OR (after->name->>'r') !~ '^{{CloudPaths.Teams}}/[^/]+(/[^/]+/[^/]+)*/MessageList/[^/]+$') THEN
                    RETURN NULL;
                END IF;
                RETURN 'Reports: a report adds a reference to a message, and none changes or goes';
            END IF;

            IF segments[1] = 'Team' THEN
                IF depth < 4 OR segments[2] <> 'TeamList' OR segments[3] <> 'Teams' THEN
                    RETURN 'Team: nothing else lies here';
                END IF;
                team := segments[4];
                team_path := '{{CloudPaths.Teams}}/' || team;
                by_member := game_member(team, writer);

                IF depth = 4 THEN
                    IF after IS NULL THEN
                        RETURN 'Team: only the server removes a team';
                    END IF;
                    IF before IS NULL THEN
                        RETURN CASE WHEN writer IS NULL THEN 'Team: a team is made by a signed-in user'
                            WHEN after->'MemberNum' IS DISTINCT FROM game_whole_value(1) THEN 'Team: a team is made with MemberNum 1' END;
                    END IF;
                    IF by_member IS NULL THEN
                        RETURN 'Team: only a member changes the team';
                    END IF;
                    IF changed && ARRAY['MemberNum', 'TeamId', 'TeamName', 'IconIndex'] THEN
                        RETURN 'Team: MemberNum, TeamId, TeamName and IconIndex are never changed';
                    END IF;
                    IF changed && ARRAY['TeamDescription', 'JoinInLevel', 'IsOpen', 'CoLeaderNum'] AND NOT game_true(by_member, 'IsLeader') THEN
                        RETURN 'Team: only the leader changes the description, the join level, the opening and the co-leaders';
                    END IF;
                    RETURN NULL;
                END IF;

                IF after IS NOT NULL AND NOT EXISTS (SELECT FROM documents WHERE documents.path = team_path) THEN
                    RETURN 'Team: there is no such team';
                END IF;

                IF segments[depth - 1] = 'MemberList' THEN
                    IF after IS NULL THEN
                        RETURN CASE WHEN writer = segments[depth] OR game_leading(by_member) THEN NULL
                            ELSE 'Member: only the member, the leader or a co-leader removes a member' END;
                    END IF;
                    IF writer IS DISTINCT FROM segments[depth] THEN
                        -- Anyone may make the highest-level member of a team without a leader its leader.
                        IF before IS NOT NULL AND changed = ARRAY['IsLeader'] AND game_true(after, 'IsLeader') THEN
                            level := coalesce(game_whole(before->'CurrentLevel'), 0);
                            members := ARRAY(SELECT fields FROM documents WHERE collection = team_path || '/MemberList' AND jsonb_typeof(fields) = 'object');
                            IF NOT EXISTS (SELECT FROM unnest(members) AS member WHERE game_true(member, 'IsLeader'))
                                AND NOT EXISTS (SELECT FROM unnest(members) AS member WHERE coalesce(game_whole(member->'CurrentLevel'), 0) > level) THEN
                                RETURN NULL;
                            END IF;
                        END IF;
                        RETURN 'Member: a user writes only their own member record';
                    END IF;
                    IF before IS NULL THEN
                        SELECT count(*) INTO member_count FROM documents WHERE collection = team_path || '/MemberList';
                        IF member_count >= {{CloudPaths.TeamCapacity}} THEN
                            RETURN 'Member: a team holds {{CloudPaths.TeamCapacity}} members at most';
                        END IF;
                        -- A joining member's record is stamped with the moment it joins; one written back by a member
                        -- removed meanwhile carries its old joining time, and would put them back into the team.
                        joined := CASE WHEN jsonb_typeof(after->'JoinInTime'->'t') = 'string' THEN zephan_time(after->'JoinInTime'->>'t') END;
                        written := CASE WHEN jsonb_typeof(after->'LastUpdateTime'->'t') = 'string' THEN zephan_time(after->'LastUpdateTime'->>'t') END;
                        IF (written >= joined AND written - joined <= interval '{{JoiningTakes.TotalSeconds.ToString(CultureInfo.InvariantCulture)}} seconds') IS NOT TRUE THEN
                            RETURN 'Member: a member record is made only by joining, stamped with the moment it joins';
                        END IF;
                        first_member := member_count = 0;
                        IF EXISTS (SELECT FROM unnest(ARRAY['IsMute', 'HelpNum', 'IsCoLeader', 'IsLeader']) AS name
                            WHERE NOT (first_member AND name = 'IsLeader')
                                AND coalesce(after->name, 'null') NOT IN ('null', '{"b": false}', game_whole_value(0))) THEN
                            RETURN 'Member: IsMute, HelpNum, IsCoLeader and IsLeader are not the member''s to set';
                        END IF;
                        RETURN NULL;
                    END IF;
                    IF changed && ARRAY['IsMute', 'HelpNum', 'IsCoLeader', 'IsLeader'] THEN
                        RETURN 'Member: IsMute, HelpNum, IsCoLeader and IsLeader are not the member''s to change';
                    END IF;
                    RETURN NULL;
                END IF;

                IF segments[depth - 1] <> 'MessageList' THEN
                    RETURN 'Team: nothing else lies under a team';
                END IF;
                IF after IS NULL THEN
                    RETURN 'Message: nobody removes a message';
                END IF;
                IF before IS NULL THEN
                    type := game_whole(after->'MessageType');
                    IF writer IS NULL OR game_text(after->'RequesterUUID') IS DISTINCT FROM writer THEN
                        RETURN 'Message: a message is posted in its author''s own name';
                    END IF;
                    IF type IN (1, 2) THEN
                        RETURN NULL;
                    END IF;
                    IF by_member IS NULL THEN
                        RETURN 'Message: only a member posts to the team';
                    END IF;
                    IF type = 3 AND NOT game_leading(by_member) THEN
                        RETURN 'Message: only a leader or a co-leader posts a kick notice';
                    END IF;
                    RETURN NULL;
                END IF;

                IF NOT game_true(before, 'IsAccess', true) AND game_true(after, 'IsAccess', true) THEN
                    RETURN 'Message: a closed message is never opened again';
                END IF;
                is_author := writer IS NOT NULL AND game_text(before->'RequesterUUID') = writer;
                IF is_author AND NOT EXISTS (SELECT FROM unnest(changed) AS name
                    WHERE NOT (name = 'IsAccess' AND NOT game_true(after, 'IsAccess') OR name = 'SenderNames' AND after->'SenderNames' = '{"a": []}')) THEN
                    RETURN NULL;
                END IF;
                IF changed = ARRAY['IsAccess'] AND NOT game_true(after, 'IsAccess')
                    AND (game_leading(by_member) OR by_member IS NOT NULL AND before->'MessageType' = game_whole_value(7)) THEN
                    RETURN NULL;
                END IF;
                -- One life from the writer to an open request: its own id once more, one name, one more life, closed when full.
                IF by_member IS NOT NULL AND NOT is_author AND before->'MessageType' = game_whole_value(0) AND game_true(before, 'IsAccess', true)
                    AND changed <@ ARRAY['SenderUUIDs', 'SenderNames', 'CurrentLifeNum', 'IsAccess'] THEN
                    givers := game_texts(before->'SenderUUIDs');
                    names := game_texts(before->'SenderNames');
                    given := game_texts(after->'SenderNames');
                    count := coalesce(game_whole(before->'CurrentLifeNum'), 0);
                    total := coalesce(game_whole(before->'TotalLifeNum'), 0);
                    IF count < total AND NOT writer = ANY (givers) IS TRUE
                        AND game_texts(after->'SenderUUIDs') = givers || writer
                        AND cardinality(given) = cardinality(names) + 1 AND given[1:cardinality(names)] = names
                        AND game_whole(after->'CurrentLifeNum') = count + 1
                        AND game_true(after, 'IsAccess', true) = (count + 1 < total) THEN
                        RETURN NULL;
                    END IF;
                END IF;
                RETURN 'Message: only its author closes it, a teammate gives one life to an open request, and a leader closes any';
            END IF;

            -- A team battle member map under a user id: that user, or a leader or a co-leader of the team marking it deleted.
            IF depth = 8 AND segments[1:3] = ARRAY['Activity', 'TeamRank', 'RankTerms'] AND segments[5] IN ('AdvancedGroups', 'NormalGroups')
                AND segments[7] = 'Teams' THEN
                by_member := game_member(segments[8], writer);
                FOREACH field IN ARRAY changed LOOP
                    CONTINUE WHEN field = 'SerialNumber' OR field = writer;
                    CONTINUE WHEN jsonb_typeof(after->field->'m') = 'object' AND game_true(after->field->'m', 'IsDeleted') AND game_leading(by_member);
                    RETURN 'Team battle: a member''s row is written by that member, or marked deleted by a leader or a co-leader';
                END LOOP;
            END IF;
            RETURN NULL;
        END $$;

        -- Judges each write that the rules see; the row's own checks come first, in the trigger before this one.
        CREATE OR REPLACE FUNCTION game_judge() RETURNS trigger LANGUAGE plpgsql AS $$
        DECLARE
            before jsonb := CASE WHEN TG_OP <> 'INSERT' AND jsonb_typeof(OLD.fields) = 'object' THEN OLD.fields END;
            after jsonb := CASE WHEN TG_OP <> 'DELETE' THEN NEW.fields END;
            refusal text;
        BEGIN
            -- A row put where one stands becomes an update of it, judged as such.
            IF TG_OP = 'INSERT' AND EXISTS (SELECT FROM documents WHERE path = NEW.path) THEN
                RETURN NEW;
            END IF;
            IF zephan_judging() AND NOT (before IS NULL AND after IS NULL OR before IS NOT NULL AND after IS NOT NULL AND before = after) THEN
                -- The residents' world and their claim to it are the residents' process's: a player's game leaves them be.
                IF starts_with(CASE WHEN TG_OP = 'DELETE' THEN OLD.path ELSE NEW.path END, '{{WorldRoot}}/') AND zephan_kind(current_user) = 'player' THEN
                    RAISE EXCEPTION 'Permission denied: World: only the residents'' process writes their world' USING ERRCODE = '42501';
                END IF;
                refusal := game_rule(CASE WHEN TG_OP = 'DELETE' THEN OLD.path ELSE NEW.path END, before, after, zephan_writer());
                IF refusal IS NOT NULL THEN
                    RAISE EXCEPTION 'Permission denied: %', refusal USING ERRCODE = '42501';
                END IF;
            END IF;
            RETURN CASE WHEN TG_OP = 'DELETE' THEN OLD ELSE NEW END;
        END $$;

        CREATE OR REPLACE TRIGGER documents_judged BEFORE INSERT OR UPDATE OR DELETE ON documents
            FOR EACH ROW EXECUTE FUNCTION game_judge();

        CREATE OR REPLACE FUNCTION game_count_teams() RETURNS void LANGUAGE sql SECURITY DEFINER AS $$
            INSERT INTO documents VALUES ('{{CloudPaths.TeamList}}', '{{CloudPaths.TeamList.Parent}}',
                jsonb_build_object('Count', game_whole_value((SELECT count(*) FROM documents WHERE collection = '{{CloudPaths.Teams}}'))), now())
            ON CONFLICT (path) DO UPDATE SET fields = excluded.fields WHERE documents.fields IS DISTINCT FROM excluded.fields
        $$;

        -- A team goes with all under it, and the reports of its messages with it.
        CREATE OR REPLACE FUNCTION game_remove_team(team_path text) RETURNS void LANGUAGE sql SECURITY DEFINER AS $$
            DELETE FROM documents WHERE path = team_path OR path >= team_path || '/' AND path < team_path || '0';
            UPDATE documents SET fields = (SELECT coalesce(jsonb_object_agg(report.key, report.value), '{}') FROM jsonb_each(fields) AS report
                    WHERE NOT starts_with(coalesce(report.value->>'r', ''), team_path || '/'))
                WHERE path = '{{CloudPaths.ReportList}}' AND jsonb_typeof(fields) = 'object'
                    AND EXISTS (SELECT FROM jsonb_each(fields) AS report WHERE starts_with(coalesce(report.value->>'r', ''), team_path || '/'));
        $$;

        -- A member came or went: the count is counted again, never added to; the last to go takes the team along, and a
        -- save that still names the team forgets it, so that a member removed while away is not put back.
        CREATE OR REPLACE FUNCTION game_member_came_or_went(team text, member text, went boolean) RETURNS void LANGUAGE plpgsql SECURITY DEFINER AS $$
        DECLARE
            team_path text := '{{CloudPaths.Teams}}/' || team;
            team_fields jsonb;
            members numeric;
        BEGIN
            IF went THEN
                UPDATE documents SET fields = jsonb_set(fields, '{BaseInfo,m,TeamID}', '{"s": ""}')
                    WHERE path = '{{CloudPaths.Saves}}/' || member AND jsonb_typeof(fields->'BaseInfo'->'m') = 'object'
                        AND fields->'BaseInfo'->'m'->'TeamID' = jsonb_build_object('s', team);
            END IF;
            SELECT fields INTO team_fields FROM documents WHERE path = team_path;
            IF jsonb_typeof(team_fields) IS DISTINCT FROM 'object' THEN
                RETURN;
            END IF;
            SELECT count(*) INTO members FROM documents WHERE collection = team_path || '/MemberList';
            IF went AND members = 0 THEN
                PERFORM game_remove_team(team_path);
            ELSIF game_whole(team_fields->'MemberNum') IS DISTINCT FROM members THEN
                UPDATE documents SET fields = team_fields || jsonb_build_object('MemberNum', game_whole_value(members)) WHERE path = team_path;
            END IF;
        END $$;

        -- A team's shields in its group are the sum over its members' rows that still count.
        CREATE OR REPLACE FUNCTION game_total_medals(group_path text, teams text[]) RETURNS void LANGUAGE plpgsql SECURITY DEFINER AS $$
        DECLARE
            group_fields jsonb;
            updated jsonb;
            team text;
            total numeric;
            entry record;
        BEGIN
            SELECT fields INTO group_fields FROM documents WHERE path = group_path;
            IF jsonb_typeof(group_fields) IS DISTINCT FROM 'object' THEN
                RETURN;
            END IF;
            updated := group_fields;
            FOR team IN SELECT DISTINCT unnest(teams) LOOP
                CONTINUE WHEN team IS NULL OR team = '' OR team ~ '[/\x01-\x1f\x7f]' OR team IN ('.', '..');
                SELECT coalesce(sum(game_whole(member_row.value->'m'->'MedalCount')), 0) INTO total
                    FROM documents, jsonb_each(CASE WHEN jsonb_typeof(fields) = 'object' THEN fields ELSE '{}' END) AS member_row
                    WHERE path = group_path || '/Teams/' || team AND jsonb_typeof(member_row.value->'m') = 'object'
                        AND NOT game_true(member_row.value->'m', 'IsDeleted') AND NOT game_true(member_row.value->'m', 'LeaveTeamDuringBattle');
                FOR entry IN SELECT key, value FROM jsonb_each(group_fields) LOOP
                    IF jsonb_typeof(entry.value->'m') = 'object' AND game_text(entry.value->'m'->'TeamId') = team
                        AND game_whole(entry.value->'m'->'MedalCount') IS DISTINCT FROM total THEN
                        updated := jsonb_set(updated, ARRAY[entry.key, 'm', 'MedalCount'], game_whole_value(total));
                    END IF;
                END LOOP;
            END LOOP;
            IF updated <> group_fields THEN
                UPDATE documents SET fields = updated WHERE path = group_path;
            END IF;
        END $$;

        -- The server's work that a write sets off, done as the server, whoever wrote.
        CREATE OR REPLACE FUNCTION game_work() RETURNS trigger LANGUAGE plpgsql SECURITY DEFINER AS $$
        DECLARE
            path text := CASE WHEN TG_OP = 'DELETE' THEN OLD.path ELSE NEW.path END;
            segments text[] := string_to_array(substr(path, 2), '/');
            depth integer := cardinality(segments);
            before jsonb := CASE WHEN TG_OP <> 'INSERT' THEN OLD.fields END;
            after jsonb := CASE WHEN TG_OP <> 'DELETE' AND jsonb_typeof(NEW.fields) = 'object' THEN NEW.fields END;
            term integer;
            terms text := regexp_replace(path, '/[^/]*$', '');
        BEGIN
            -- Work that sets off work goes a few steps deep at most.
            IF NOT zephan_working() OR pg_trigger_depth() > 8 THEN
                RETURN NULL;
            END IF;
            IF depth = 6 AND segments[1:3] = ARRAY['Team', 'TeamList', 'Teams'] AND segments[5] = 'MemberList' AND TG_OP <> 'UPDATE' THEN
                PERFORM game_member_came_or_went(segments[4], segments[6], TG_OP = 'DELETE');
            ELSIF depth = 4 AND segments[1:3] = ARRAY['Team', 'TeamList', 'Teams'] AND TG_OP <> 'UPDATE' THEN
                PERFORM game_count_teams();
            ELSIF depth = 8 AND segments[1:3] = ARRAY['Activity', 'TeamRank', 'RankTerms'] AND segments[5] IN ('AdvancedGroups', 'NormalGroups')
                AND segments[7] = 'Teams' THEN
                PERFORM game_total_medals('/' || array_to_string(segments[1:6], '/'), ARRAY[segments[8]]);
            ELSIF depth = 6 AND segments[1:3] = ARRAY['Activity', 'TeamRank', 'RankTerms'] AND segments[5] IN ('AdvancedGroups', 'NormalGroups')
                AND after IS NOT NULL THEN
                PERFORM game_total_medals(path, ARRAY(SELECT game_text(after->name->'m'->'TeamId') FROM unnest(game_changed(before, after)) AS name));
            ELSIF TG_OP = 'INSERT' AND depth = 4 AND segments[1] = 'Activity' AND segments[2] IN ({{string.Join(", ", TeamBattle.Events.Select(name => $"'{name}'"))}})
                AND segments[3] = 'RankTerms' AND segments[4] ~ '^Term[0-9]{8}$' THEN
                -- Terms {{TeamBattle.KeptTerms}} back and older go, with all under them: settled or forfeited by then.
                term := substr(segments[4], 5)::integer;
                IF term > {{TeamBattle.KeptTerms}} THEN
                    DELETE FROM documents WHERE documents.path >= terms || '/Term' AND documents.path < terms || '/Term' || lpad((term - {{TeamBattle.KeptTerms}} + 1)::text, 8, '0');
                END IF;
            END IF;
            RETURN NULL;
        END $$;

        CREATE OR REPLACE TRIGGER documents_work AFTER INSERT OR UPDATE OR DELETE ON documents
            FOR EACH ROW EXECUTE FUNCTION game_work();

        -- Teams made in the span that got no member within {{Minutes}} minutes of their making.
        CREATE OR REPLACE FUNCTION game_remove_empty_teams(since timestamptz, at timestamptz) RETURNS void LANGUAGE plpgsql SECURITY DEFINER AS $$
        DECLARE
            team_path text;
            removed boolean := false;
        BEGIN
            FOR team_path IN SELECT team.path FROM documents AS team WHERE team.collection = '{{CloudPaths.Teams}}'
                AND team.made >= since AND team.made < at - interval '{{Minutes}} minutes'
                AND NOT EXISTS (SELECT FROM documents AS member WHERE member.collection = team.path || '/MemberList')
                ORDER BY team.made, team.path
            LOOP
                PERFORM game_remove_team(team_path);
                removed := true;
            END LOOP;
            IF removed THEN
                PERFORM game_count_teams();
            END IF;
        END $$;

        -- What must always exist, made when missing whenever a game opens the cloud, and the teams left empty.
        CREATE OR REPLACE FUNCTION cloud_open(at timestamptz) RETURNS void LANGUAGE plpgsql SECURITY DEFINER AS $$
        BEGIN
            INSERT INTO documents VALUES ('{{CloudPaths.Probe}}', '{{CloudPaths.Probe.Parent}}', jsonb_build_object('test', game_whole_value({{CloudPaths.ProbeValue}})), now())
                ON CONFLICT (path) DO NOTHING;
            INSERT INTO documents VALUES ('{{CloudPaths.ReportList}}', '{{CloudPaths.ReportList.Parent}}', '{}', now())
                ON CONFLICT (path) DO NOTHING;
            IF NOT EXISTS (SELECT FROM documents WHERE path = '{{CloudPaths.TeamList}}') THEN
                PERFORM game_count_teams();
            END IF;
            PERFORM game_remove_empty_teams('-infinity', at);
        END $$;

        -- The timed work: it looks back a day for teams left empty.
        CREATE OR REPLACE FUNCTION cloud_sweep(at timestamptz) RETURNS void LANGUAGE sql SECURITY DEFINER AS $$
            SELECT game_remove_empty_teams(at - interval '{{(EmptyTeamLifetime + SweepWindow).TotalMinutes.ToString(CultureInfo.InvariantCulture)}} minutes', at)
        $$;
        """;
}
