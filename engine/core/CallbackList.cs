namespace Engine;

/// <summary>
/// The components that get one recurring callback, in the order in which they joined. One that leaves makes a hole, which the
/// next pass closes, so joining and leaving are cheap and safe in the middle of a pass.
/// </summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component?> _components = [];
    private bool _hasHoles;

    public void SetListed(Component component, bool listed)
    {
        ref int place = ref component.ListPlaces[(int)callback];
        if (listed)
        {
            place = _components.Count;
            _components.Add(component);
        }
        else
        {
            _components[place] = null;
            _hasHoles = true;
        }
    }

    public void Run()
    {
        CloseHoles();
        for (int next = 0, count = _components.Count; next < count;)
        {
            try
            {
                while (next < count)
                {
                    _components[next++]?.CallUnguarded(callback);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void CloseHoles()
    {
        if (!_hasHoles)
        {
            return;
        }

        _hasHoles = false;
        _components.RemoveAll(static component => component is null);
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i]!.ListPlaces[(int)callback] = i;
        }
    }
}
