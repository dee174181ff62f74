namespace Zephan.Board;

// Getting and giving back the view and the attachment. Either may arrive a frame after it was asked for, when the ball is gone.
partial class BallInfo
{
    /// <summary>Each counts the requests, so that what arrives for an outdated one is sent back.</summary>
    int viewTicket, attachmentTicket;

    /// <summary>Loads the view, then the attachment, then reports.</summary>
    public void OnInit(
        int ballStateIndex, int attachmentStateIndex, Vector2 position, Node parent, Action<BallInfo>? successAction) =>
        SpawnBall(ballStateIndex, position, parent, () => SpawnAttachment(attachmentStateIndex, () =>
        {
            (CheckInitComplete, isChanging) = (true, false);
            successAction?.Invoke(this);
        }));

    /// <summary>
    /// Loads the attachment that <see cref="attachmentIndex"/> names. The callback runs unless the ball is released.
    /// </summary>
    public void SpawnAttachment(int attachmentStateIndex, Action? callback)
    {
        if (attachmentIndex <= 0 || !CanTakeAttachment() || attachment?.Type == AttachmentType)
        {
            callback?.Invoke();
            return;
        }

        ReleaseAttachmentView();
        var (data, self, ticket) = (BoardTables.FindAttachment(attachmentIndex)!, new BallRef(this), attachmentTicket);
        var isGeneratedCloud = AttachmentType == AttachmentType.Cloud && attachmentStateIndex == CloudAttachment.GeneratedState;
        var asset = isGeneratedCloud ? CloudAttachment.GeneratedAsset : data.AssetName;
        GameUtility.InstantiateAsync(asset, BoardPools.Backstage, Arrive, () =>
        {
            Log.Error("Spawn attachment fail - {0}", asset);
            Finish();
        });

        void Arrive(Node instance)
        {
            if (ticket == attachmentTicket && CanTakeAttachment() && ball is not null)
            {
                instance.SetParent(ball.Node);
                ball.FitReach();
                attachment = instance.Require<AttachmentBase>();
                attachment.OnInit(data, this, attachmentStateIndex);
            }
            else
            {
                GameUtility.UnloadInstance(instance);
            }
            Finish();
        }

        void Finish()
        {
            if (self.Ball is not null)
                callback?.Invoke();
        }
    }

    public void UnspawnBall()
    {
        viewTicket++;
        if (ball is not null)
            BoardPools.Views(ball.AssetName).Return(ball.Node);
        ball = null;
    }

    /// <summary>Parts the view from the record, so that it can play on for a while beside the one that replaces it.</summary>
    public void LetViewLinger(float seconds)
    {
        if (ball is not null)
            BoardPools.Views(ball.AssetName).ReturnAfter(ball.Node, seconds);
        ball = null;
    }

    public void UnspawnAttachment()
    {
        attachmentIndex = 0;
        ReleaseAttachmentView();
    }

    /// <summary>Hands the attachment to another ball. It stays where it is in the world, to be moved from there.</summary>
    public void ExchangeAttachment(BallInfo swapper)
    {
        (swapper.attachmentIndex, swapper.attachment) = (attachmentIndex, attachment);
        if (attachment is not null && swapper.ball is not null)
        {
            attachment.AttributionBall = swapper;
            attachment.Node.SetParent(swapper.ball.Node, keepWorldPlace: true);
            swapper.ball.FitReach();
        }
        (attachmentIndex, attachment) = (0, null);
        ball?.FitReach();
    }

    public void OnShow() => ball?.OnShow();

    public void OnHide() => ball?.OnHide();

    /// <summary>Has the view end the ball, which it does by releasing the record, at once or after an animation.</summary>
    public void Destroy(bool showEffect, bool forceDestroy)
    {
        if (ball is not null)
        {
            ball.Colider.Enabled = false;
            ball.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
            return;
        }

        Log.Warning("Can't destroy ballinfo because invalid. IsChanging {0}", isChanging);
        if (!isChanging)
            BallManager.ReleaseBall(this);
    }

    internal void OnReset()
    {
        UnspawnAttachment();
        UnspawnBall();
        ReferencePool.Release(this);
    }

    void SpawnBall(int ballStateIndex, Vector2 position, Node parent, Action callback)
    {
        if (ballIndex <= 0 || ballData is null)
        {
            Log.Error("Ball Index is invalid {0}", ballIndex);
            return;
        }
        if (HasLeft)
        {
            WarnHasLeft("Can't spawn ball");
            return;
        }

        var (pool, ticket) = (BoardPools.Views(AssetName), ++viewTicket);
        pool.Fetch(AssetName, position, parent, node =>
        {
            if (ticket == viewTicket && !HasLeft)
            {
                TakeView(node.Require<BallBase>(), ballStateIndex);
                callback();
                return;
            }

            pool.Return(node);
            if (ticket != viewTicket)
                return;
            WarnHasLeft("Spawn ball Fail");
            BallComponent.Instance.CountOut(this);
            BallManager.ReleaseBall(this);
        });
    }

    void TakeView(BallBase view, int ballStateIndex)
    {
        (ball, view.ballData, view.ballInfo) = (view, ballData!, this);
        view.Node.Scale = Vector2.One;
        if (FilledSquare is null)
            Log.Error("SpawnBall error - filledSquare is null");
        else if (row >= 0)
            view.Node.WorldPosition = FilledSquare.Position;

        view.OnShow();
        view.OnInit(ballStateIndex);
        view.FitReach();
        view.EnableCollider();
    }

    bool CanTakeAttachment()
    {
        if (!IsAvailable)
            Log.Warning("Can't spawn attachment because is unavailable");
        return IsAvailable;
    }

    void ReleaseAttachmentView()
    {
        attachmentTicket++;
        if (attachment is not { } leaving)
            return;

        attachment = null;
        leaving.OnRelease();
        leaving.Node.Active = false;
        GameUtility.UnloadInstance(leaving.Node);
    }

    void WarnHasLeft(string failure) =>
        Log.Warning("{0} because BallInfo is invalid.IsDestroyed:{1},IsFall:{2},IsRecycled:{3}", failure, isDestroyed, isFall,
            isRecycled);
}
