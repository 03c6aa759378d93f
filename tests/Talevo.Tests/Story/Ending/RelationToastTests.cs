/*
 * Queues twelve relation toasts at once and follows them over time: nine fit on screen, the other
 * three appear as the first ones leave, and in the end none is alive.
 */
using Talevo.Story.Relations;

namespace Talevo.Tests.Story.Ending;

public sealed class RelationToastTests
{
    [Fact]
    public void Nine_toasts_stack_up_and_the_rest_follow_as_those_leave() =>
        Journey.InProcess(reader =>
        {
            var view = Templates.Instantiate<UIFeedbackRelation>(UIFeedbackRelation.TemplatePath);
            // Each picture callback is answered at once with null, so no toast has to wait for an
            // image.
            view.Show(
                Enumerable
                    .Range(0, 12)
                    .Select(n => new UIFeedbackRelation.ShowFeedbackRelationData(show => show(null), $"สนิทขึ้น {n}"))
            );
            var toasts = view.Node.AllInChildren<FeedbackRelation>().ToList();
            // A toast counts as shown only at full opacity, so those still waiting or fading are
            // left out.
            IEnumerable<int> Shown() =>
                Enumerable.Range(0, 12).Where(n => toasts[n] is { IsAlive: true, _canvasGroup.Alpha: 1 });

            reader.Screenshot("ending/toasts", after: 3.1);
            Assert.Equal(Enumerable.Range(0, 9), Shown());
            // Toasts are 130 apart with the newest at 0: toast 0 stands at 130 * 8 = 1040 and
            // toast 8 at 0, give or take 1.
            Assert.All(Shown(), n => Assert.Equal(130 * (8 - n), toasts[n].Node.Y, 1.0));
            reader.Pass(1.2);
            Assert.Equal([9, 10, 11], Shown().TakeLast(3));
            Assert.False(toasts[0].IsAlive);
            reader.Pass(4);
            Assert.DoesNotContain(toasts, toast => toast.IsAlive);
        });
}
