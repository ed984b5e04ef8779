namespace Drevlin;

/// <summary>The character that the player poses.</summary>
public sealed class MyPlayer : MyRoleBase
{
    /// <summary>What animates the character before and after the run.</summary>
    public StateGraph controller = null!;

    /// <summary>Takes the character from the timeline and fires a trigger of its own animation.</summary>
    public void PlayAni(string aniName)
    {
        _animator.Graph = controller;
        _animator.Fire(aniName);
    }

    /// <summary>Leaves the character to the timeline.</summary>
    public void StopAni() => _animator.Graph = null;

    protected override void _OnChildrenTrigger(Collider other, Transform children)
    {
        if (CanBeKilledBy(other, GameData.EnemyTag)
            && (ChildrenTrigger.OwnerOf(other) is { } armed ? !armed.IsDie : !MyWorldMgr.Instance.AllowRun))
        {
            Log.Info($"MyPlayerDie = {other.Name}");
            Die();
            GameMgr.instance.PlayAudio(AudioType.Hit);
            GameMgr.instance.PlayAudio(AudioType.ScreamingPlayer);
        }
    }
}
