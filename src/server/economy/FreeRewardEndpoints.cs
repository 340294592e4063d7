/*
 * Lists and pays the configured rewards in order, with the allowance's FreeRewards as the only
 * progress kept.
 */
namespace Wicketfold.Server;

/// <summary>The day's rewards for watching videos, collected in order.</summary>
internal sealed class FreeRewardEndpoints(ServerSettings settings) : IEndpoints
{
    public void Map(Api api)
    {
        api.Get("/freereward/list", Describe);
        api.Get("/freereward/collect/{slot}", Collect);
    }

    private Answer Collect(Call call)
    {
        var slot = call.Input.Int("slot", 1, settings.FreeRewards.Length);
        // Slots count from 1, so the number collected is also the last slot taken. After two, only
        // slot 3 passes; after the last, none does.
        if (slot != call.Allowance.FreeRewards + 1)
        {
            throw Refused.NotNow("This reward is not the next one.");
        }

        settings.FreeRewards[slot - 1].PayTo(call.Player);
        call.Allowance.FreeRewards = slot;
        return Describe(call);
    }

    private Answer Describe(Call call) =>
        Answer.Ok(Reward.Describe(settings.FreeRewards, call.Allowance.FreeRewards, call));
}
