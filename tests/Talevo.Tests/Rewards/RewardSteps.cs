using Talevo.Sandbox.Economy;

namespace Talevo.Tests.Rewards;

/// <summary>Steps that the journeys through rewards and mail share.</summary>
static class RewardSteps
{
    extension(Reader reader)
    {
        public GameState State => reader.Game.GetGameState();

        public Reader OpenRewards() => reader.Tap("Home/Reward").Sees("เช็กอินรายวัน").Pass(0.5);

        public Reader OpenMail() => reader.Tap("Home/Notice").Sees("ลบที่อ่านแล้ว").Pass(0.5);

        public uint Holds(Currency currency) => reader.Sandbox.With((Wallets it) => it.Amount(reader.Id, currency));

        /// <summary>The view that shows this text.</summary>
        public T Showing<T>(string text)
            where T : Component => reader.Find(text).GetInParents<T>()!;

        /// <summary>Answers the one pop-up that is showing.</summary>
        public Reader Agree() => reader.Tap("ตกลง").Pass(0.3);
    }
}
