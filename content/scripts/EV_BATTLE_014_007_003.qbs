# The girder flight: a husk, a burrower and a flyer hold the flight, and a gunner and a hound join them when one is
# left; the walls close until the last of them falls. Then the walker at the ice, back once the walls are gone, turns
# to the Warden, points up the stair and fades away.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 50 on
set_chara_active 51 on
wait 1s
set_chara_active 52 on
set_chara_control on
chara_num_wait 1
set_chara_active 53 on
set_chara_active 54 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_chara_control off
wait 1s
chara_act_no_req 303 EVENT6
wait 3s
chara_act_no_req 303 EVENT4
wait 4s
set_chara_control on
set_flag MISSION_TMP64 on
