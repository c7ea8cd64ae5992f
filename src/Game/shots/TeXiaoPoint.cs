namespace Farsight.Game.shots;

/// <summary>Random effect points of a shooting person: each call fires an effect at one of them.</summary>
public sealed class TeXiaoPoint : Behaviour, IPreparable
{
    public Transform? gunTeXiaoPoint;
    [NonSerialized] public List<Transform> pointList = new();
    [NonSerialized] public int indexPoint;
    [NonSerialized] public Node? texiao;

    protected override void OnStart()
    {
        if (gunTeXiaoPoint == null) return;
        var children = gunTeXiaoPoint.Node.Children;
        for (int i = 0; i < children.Count; i++) pointList.Add(children[i].Transform);
    }

    /// <summary>Room for the points, so that a unit started mid-level allocates nothing.</summary>
    public void Prepare()
    {
        if (gunTeXiaoPoint != null) pointList.EnsureCapacity(gunTeXiaoPoint.Node.Children.Count);
    }

    /// <summary>Effect <paramref name="_index"/> at a random point, parented to the points when asked.</summary>
    public void CreaterTeXiao(int _index, bool parentBool)
    {
        if (pointList.Count == 0 || EffectsPool.instance is not { } pool) return;
        indexPoint = World.Random.Range(0, pointList.Count);
        var at = pointList[indexPoint];
        texiao = pool.CreateItem(_index, at.Position, at.Rotation, at, Constants.PeopleId.kvx);
        if (parentBool && gunTeXiaoPoint != null) texiao.Transform.SetParent(gunTeXiaoPoint, true);
    }
}
