namespace Ormel;

/// <summary>For a record that keeps its serialised fields in step with others.</summary>
public interface IJsonCallbacks
{
    void BeforeWrite();

    void AfterRead();
}
