-- The host's side of the conversation with a running game, in records of the form {game, key, data, level}.
local Helper = Tesk.MiniGameHelper

local LOAD_LEVEL = '{"game":"%s","key":"LoadLevel","data":"%d","level":%d}'

local bridge = {}

-- A game's bridge goes with its scene, so this is needed after every load.
function bridge.listen(onEvent)
    Helper.RegisterAsGame(function(message)
        onEvent(message:match('"key"%s*:%s*"([^"]*)"') or "")
    end)
end

function bridge.loadLevel(game, level)
    Helper.SendMessageToMiniGame(LOAD_LEVEL:format(game.name, level, level))
end

return bridge
