namespace Engine;

/// <summary>Advances the enabled clip players and state machines, which may come and go in the middle of the pass.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<ClipDriver> _drivers = [];
    private int _next;

    public void Add(ClipDriver driver) => _drivers.Add(driver);

    public void Remove(ClipDriver driver)
    {
        int index = _drivers.IndexOf(driver);
        _drivers.RemoveAt(index);
        if (index < _next)
        {
            _next--;
        }
    }

    protected internal override void OnAnimate()
    {
        for (_next = 0; _next < _drivers.Count;)
        {
            try
            {
                _drivers[_next++].Animate();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
