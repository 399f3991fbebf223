-- The lobby and the rooms that all servers share. A call runs whole, so this is the one place where a room's events are put
-- in order: each is numbered and published, in that order, to every server that seats a player of the room. A call sends
-- each server one message at its end, which holds its events in order, each after a line with its length in bytes.
local prefix = 'stonecrown:'
local lifetime = 21600
local outbox = {}

local function room_key(id) return prefix .. 'room:' .. id end
local function player_key(token) return prefix .. 'player:' .. token end
-- A server beats every second. One that has missed a few beats may be gone: its seats are kept for now, but nobody new is
-- seated with its players.
local fresh_ms = 3000
local function server_key(server) return prefix .. 'server:' .. server end
local function now_ms()
  local time = redis.call('TIME')
  return tonumber(time[1]) * 1000 + math.floor(tonumber(time[2]) / 1000)
end
local function is_alive(server) return redis.call('EXISTS', server_key(server)) == 1 end
local function is_fresh(server) return now_ms() - (tonumber(redis.call('GET', server_key(server))) or 0) <= fresh_ms end

-- Seats in the order that they were taken: the first is the master's.
local function seats_of(room)
  local order = redis.call('HGET', room, 'order') or ''
  local seats = {}
  for seat in string.gmatch(order, '%d') do seats[#seats + 1] = seat end
  return seats
end

local function servers_of(room, seats, servers)
  for _, seat in ipairs(seats) do servers[redis.call('HGET', room, 's' .. seat)] = true end
  return servers
end

local function seat_of(room, seats, token)
  for _, seat in ipairs(seats) do
    if redis.call('HGET', room, 't' .. seat) == token then return seat end
  end
  return nil
end

local function post(server, news)
  local events = outbox[server]
  if not events then
    events = {}
    outbox[server] = events
  end
  events[#events + 1] = #news .. '\n'
  events[#events + 1] = news
end

local function send_outbox()
  for server, events in pairs(outbox) do redis.call('PUBLISH', prefix .. 'to:' .. server, table.concat(events)) end
end

-- Servers in 'quiet' get only the event's number ('N'), which keeps their count of the room's events whole.
local function tell(id, room, servers, kind, from, master, body, quiet)
  local number = redis.call('HINCRBY', room, 'seq', 1)
  local head = id .. '\n' .. number .. '\n'
  local tail = '\n' .. from .. '\n' .. master .. '\n'
  local news = head .. kind .. tail .. body
  for server in pairs(servers) do post(server, news) end
  for server in pairs(quiet or {}) do
    if not servers[server] then post(server, head .. 'N' .. tail) end
  end
end

local function seat(id, token, account, server, nickname)
  local room = room_key(id)
  local seats = seats_of(room)
  local order = table.concat(seats)
  local new = (order == '1') and '2' or '1'
  local master = seats[1] or new
  redis.call('HSET', room, 'a' .. new, account, 's' .. new, server, 't' .. new, token, 'n' .. new, nickname, 'order', order .. new)
  redis.call('EXPIRE', room, lifetime)
  redis.call('SET', player_key(token), id, 'EX', lifetime)
  local open = redis.call('HGET', room, 'kind')
  if #seats == 0 then redis.call('SADD', open, id) else redis.call('SREM', open, id) end
  local servers = servers_of(room, seats, {})
  servers[server] = true
  tell(id, room, servers, 'J', new, master, token .. '\n' .. nickname .. '\n' .. redis.call('HGET', room, 'n' .. master))
end

-- 'left' when the player asked to go, 'lost' when its server was taken for gone: only a lost player is dropped by its server.
local function unseat(id, token, why)
  redis.call('DEL', player_key(token))
  local room = room_key(id)
  local seats = seats_of(room)
  local gone = seat_of(room, seats, token)
  if not gone then return end
  local servers = servers_of(room, seats, {})
  local order = (string.gsub(table.concat(seats), gone, ''))
  redis.call('HDEL', room, 'a' .. gone, 's' .. gone, 't' .. gone, 'n' .. gone)
  redis.call('HSET', room, 'order', order)
  local master = (order == '') and '0' or string.sub(order, 1, 1)
  tell(id, room, servers, 'L', gone, master, token .. '\n' .. why)
  local open = redis.call('HGET', room, 'kind')
  if order == '' then
    redis.call('DEL', room)
    redis.call('SREM', open, id)
  elseif redis.call('HGET', room, 'closed') == '0' then
    redis.call('SADD', open, id)
  end
end

-- Frees the seats of players whose server has stopped answering.
local function sweep(id)
  local room = room_key(id)
  for _, seat in ipairs(seats_of(room)) do
    if not is_alive(redis.call('HGET', room, 's' .. seat)) then unseat(id, redis.call('HGET', room, 't' .. seat), 'lost') end
  end
end

local verb = ARGV[1]

-- The busiest call, so it reads each room in one go, and takes the batches that a server has gathered from all its players:
-- a token, the batch and a number with a bit for each audience in it (1 the master, 2 the others, 4 everybody) for each, so
-- that a server whose players hear none of a batch is sent only its event's number.
local function say(token, batch, audiences)
  local id = redis.call('GET', player_key(token))
  if not id then return end
  local room = room_key(id)
  local fields = redis.call('HMGET', room, 'order', 't1', 't2', 's1', 's2')
  local order = fields[1] or ''
  local master = string.sub(order, 1, 1)
  local from = nil
  for seat in string.gmatch(order, '%d') do
    if fields[1 + tonumber(seat)] == token then from = seat end
  end
  if not from then return end
  local hearing, quiet = {}, {}
  for seat in string.gmatch(order, '%d') do
    local hears = bit.band(audiences, 4) ~= 0 or (bit.band(audiences, 2) ~= 0 and seat ~= from)
      or (bit.band(audiences, 1) ~= 0 and seat == master)
    if hears then hearing[fields[3 + tonumber(seat)]] = true else quiet[fields[3 + tonumber(seat)]] = true end
  end
  tell(id, room, hearing, 'M', from, master, batch, quiet)
end

if verb == 'send' then
  for i = 2, #ARGV, 3 do say(ARGV[i], ARGV[i + 1], tonumber(ARGV[i + 2])) end
  send_outbox()
  return 0
end

-- Up to 16 of the kind's rooms in which a player of another account waits, on a server that beats. Rooms found full, closed
-- or of a server that has gone are put right on the way.
local function waiting_rooms(open, account)
  local choices = {}
  for _, id in ipairs(redis.call('SRANDMEMBER', open, 16)) do
    local room = room_key(id)
    local seats = seats_of(room)
    if #seats ~= 1 or redis.call('HGET', room, 'closed') ~= '0' then
      redis.call('SREM', open, id)
    elseif not is_alive(redis.call('HGET', room, 's' .. seats[1])) then
      sweep(id)
    elseif not is_fresh(redis.call('HGET', room, 's' .. seats[1])) then
      -- Left for the sweep, or for its server's next beat.
    elseif redis.call('HGET', room, 'a' .. seats[1]) ~= account then
      -- One account on two devices must not win trophies from itself.
      choices[#choices + 1] = id
    end
  end
  return choices
end

if verb == 'create' then
  -- id, open rooms' key, token, account, server, nickname, a random number
  if redis.call('EXISTS', player_key(ARGV[4])) == 1 then return 'busy' end
  -- Two players who seek at once each find nothing, and each then makes a room: the second is seated in the first's.
  local choices = waiting_rooms(ARGV[3], ARGV[5])
  if #choices > 0 then
    seat(choices[tonumber(ARGV[8]) % #choices + 1], ARGV[4], ARGV[5], ARGV[6], ARGV[7])
  else
    redis.call('HSET', room_key(ARGV[2]), 'kind', ARGV[3], 'closed', '0', 'seq', 0)
    seat(ARGV[2], ARGV[4], ARGV[5], ARGV[6], ARGV[7])
  end
  send_outbox()
  return 'seated'
end

if verb == 'join' then
  -- open rooms' key, token, account, server, nickname, a random number
  if redis.call('EXISTS', player_key(ARGV[3])) == 1 then return 'busy' end
  local choices = waiting_rooms(ARGV[2], ARGV[4])
  if #choices == 0 then
    send_outbox()
    return 'none'
  end
  seat(choices[tonumber(ARGV[7]) % #choices + 1], ARGV[3], ARGV[4], ARGV[5], ARGV[6])
  send_outbox()
  return 'seated'
end

if verb == 'close' then
  local id = redis.call('GET', player_key(ARGV[2]))
  if not id then return 0 end
  local room = room_key(id)
  local master = seats_of(room)[1]
  if not master or redis.call('HGET', room, 't' .. master) ~= ARGV[2] then return 0 end
  redis.call('HSET', room, 'closed', '1')
  redis.call('SREM', redis.call('HGET', room, 'kind'), id)
  return 1
end

if verb == 'leave' then
  local id = redis.call('GET', player_key(ARGV[2]))
  if id then unseat(id, ARGV[2], 'left') end
  send_outbox()
  return 0
end

if verb == 'beat' then
  -- server, how long it is taken for alive in milliseconds
  redis.call('SET', server_key(ARGV[2]), now_ms(), 'PX', ARGV[3])
  return 0
end

if verb == 'sweep' then
  for i = 2, #ARGV do sweep(ARGV[i]) end
  send_outbox()
  return 0
end

return redis.error_reply('unknown verb ' .. tostring(verb))
