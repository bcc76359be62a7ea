using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>
/// One feed of the meal, in serving order: its name, the amount the horse wants (0..1 of the
/// meter), where its prop stands in the yard and how that prop is built.
/// </summary>
internal sealed record FeedStop(string Name, string Holder, float Target, Vector3 Spot, Func<SceneObject, Vector3, SceneObject> Prop);
