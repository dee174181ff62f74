/*
 * Runs a caller's body against one document with optimistic concurrency. Each attempt reads the
 * stored text and calls the body outside any database transaction, then compares that text with
 * the row again inside Commit, which applies the change. A mismatch writes nothing and starts a
 * new attempt through Conditions.Answer, so reachability and access are checked afresh.
 */
namespace Zephan.Services;

/// <summary>Transactions on one document: read, let the body decide, and write only if nothing changed meanwhile.</summary>
public abstract partial class CloudDocumentStore
{
    /// <summary>How many times a transaction's body runs at most before the transaction gives up.</summary>
    public const int TransactionRuns = 5;

    /// <summary>
    /// The body may run again on a newer read, so anything it does besides returning its step can
    /// happen more than once.
    /// </summary>
    public void Transact<T>(DocumentPath path, Func<DocumentSnapshot, (DocumentWrite? Write, T Result)> body, Action<TransactionReply<T>> done)
    {
        // Taken once, so every retry acts for the user who made the request.
        var user = currentUser();
        Attempt(1);

        void Attempt(int run) => Conditions.Answer(outcome =>
        {
            if (outcome != Outcome.Success)
            {
                done(new(outcome, default, Unreachable));
                return;
            }

            if (Refusal(path, user) is { } refused)
            {
                done(new(Outcome.Failed, default, refused));
                return;
            }

            string? raw;
            DocumentSnapshot read;
            try
            {
                Prepare();
                raw = database.Rows.Raw(path);
                read = new DocumentSnapshot(path, raw is null ? null : FieldValues.FromJson(raw));
            }
            catch (FormatException error)
            {
                Platform.Warn($"{path} cannot be read: {error.Message}");
                done(new(Outcome.Failed, default, $"{path} cannot be read: {error.Message}"));
                return;
            }
            catch (Exception error) when (database.Failure(error) is { } failure)
            {
                done(new(failure.Outcome, default, failure.Message));
                return;
            }

            (DocumentWrite? Write, T Result) step;
            try
            {
                step = body(read);
            }
            catch (Exception error)
            {
                done(new(Outcome.Failed, default, $"The transaction's body failed: {error.Message}"));
                return;
            }

            // Stays empty when the body asks for no write; Change is then not called.
            var data = new Dictionary<string, object?>();
            if (step.Write is { } write && FieldValues.TryNormalise(write.Fields, out data) is { } invalid)
            {
                done(new(Outcome.Failed, default, invalid));
                return;
            }

            var overtaken = false;
            var reply = Commit(user, rows =>
            {
                // Holding the row, where the database can, keeps it from changing between this
                // comparison and the write. Null on both sides means still missing, which matches.
                var stored = rows.Raw(path, hold: true);
                overtaken = stored != raw;
                // Null makes Commit succeed without a change, so overtaken must be tested before
                // the reply. A body that only reads is checked too.
                return overtaken || step.Write is null ? null : Change(rows, path, step.Write.Kind, data, user, stored);
            });
            // Runs 1 to 4 retry when overtaken; run 5 reports failure.
            if (overtaken && run < TransactionRuns)
                Attempt(run + 1);
            else if (overtaken)
                done(new(Outcome.Failed, default, $"{path} kept changing while the transaction ran"));
            else
                done(reply.Succeeded ? new(Outcome.Success, step.Result) : new(reply.Outcome, default, reply.Error));
        });
    }
}
