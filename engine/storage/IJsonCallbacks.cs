namespace Engine;

/// <summary>For a record whose stored fields are a copy of its working state.</summary>
public interface IJsonCallbacks
{
    void OnBeforeWrite();

    void OnAfterRead();
}
