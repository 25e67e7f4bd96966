namespace Talvonar.Stats;

/// <summary>The body of one upload: every queued event at the time of the post.</summary>
internal sealed class PostEventsCollection
{
    public List<PostEvent> events = new();
}
