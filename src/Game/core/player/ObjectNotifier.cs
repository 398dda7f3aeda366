namespace Frostline.Game;

/// <summary>Reports one object that changes in place: to each new subscriber at once, and to all on demand.</summary>
public sealed class ObjectNotifier<T>(T refValue) : Observable<T>
{
    private readonly BehaviorSubject<T> m_Subject = new(refValue);

    public ObjectNotifier<T> SetReferenceObject(T value)
    {
        m_Subject.OnNext(value);
        return this;
    }

    public void Report() => m_Subject.OnNext(m_Subject.Value);

    protected override IDisposable SubscribeCore(Observer<T> observer) => m_Subject.Subscribe(observer.Wrap());
}
